/*
 * Drives the interface kit without a screen, checking dialog layout and input, tab switching and
 * reward effects. Each test boots a game first and hangs its nodes under a new Canvas. It then
 * presses by label or runs the clock, and reads back sizes, callbacks, sounds or node counts.
 */
using Plunko.Game.Look;

namespace Plunko.Tests;

public class KitTests
{
    [GameFact]
    public void ADialogFollowsItsContentAndKeepsThePointerFromTheScreenBelow()
    {
        using var game = TestGame.Blank();
        int closed = 0;
        var extra = Kit.Button("Extra");
        var dialog = Kit.Dialog("Title", () => closed++, Kit.MainButton("Go"), extra);
        new Canvas().With(Kit.Button("Below").Bottom(), dialog);
        var panel = (RectNode)dialog.Find("Root")!;
        float height = panel.Size.Y;

        // Hiding one button must shrink the panel by that button's height plus one gap.
        extra.Node.Active = false;
        game.Press("close");

        Assert.Equal(height - Theme.ButtonHeight - Theme.Gap, panel.Size.Y);
        Assert.Equal(["Go", "close"], game.Pressables.Select(pressable => pressable.ToString()));
        Assert.Equal(1, closed);
        Assert.Equal(["btnClick"], game.SoundsPlayed);
    }

    [GameFact]
    public void ExactlyOneTabStaysOn()
    {
        using var game = new HeadlessGame();
        List<string> heard = [];
        Kit.Tabs(600, Tab("A"), Tab("B")).Under(new Canvas());

        game.Press("A");
        // The second press on A is not heard: pressing the tab that is on does not switch it off.
        game.Press("A");
        game.Press("B");

        Assert.Equal(["A True", "A False", "B True"], heard);

        Tab Tab(string name) => Kit.Tab(name, isOn => heard.Add($"{name} {isOn}")).Silent();
    }

    [GameFact]
    public void RewardsArriveInFullAndLeaveNothingBehind()
    {
        using var game = new HeadlessGame();
        var (chest, pill) = (Kit.Box(100, 100), Kit.CurrencyPill().TopLeft());
        var canvas = new Canvas().With(chest, pill);
        int nodes = canvas.SelfAndDescendants().Count();
        int landed = 0;

        Effects.Confetti(chest);
        pill.CountTo(5);
        // The second target replaces the first before any time has run, and the largest int must
        // be reached without overflow.
        pill.CountTo(int.MaxValue);
        game.Await(() => Effects.Fly("icons/gold", chest, pill.Icon, canvas, count: 7, () => landed++).Task);
        game.Run(3);

        Assert.Equal((7, int.MaxValue), (landed, pill.Amount));
        Assert.Equal(nodes, canvas.SelfAndDescendants().Count());

        Effects.Sparkle(chest);
        // Deactivating the chest must drop the sparkle's nodes at once, as no frame runs before
        // the check.
        chest.Active = false;
        Assert.Empty(chest.Children);
    }
}
