/*
 * Checks how pointer and key input finds its way to the interface: which widget is hit, when a
 * press becomes a click or a drag, and which field takes typed text. The tests place widgets at
 * the middle of the screen, feed input through HeadlessGame, and read back counters or lists that
 * the event handlers fill. The order of those lists is part of what is checked.
 */
using Plunko.Game.Look;

namespace Plunko.Tests;

public class PointerEventTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [GameFact]
    public void ThePointerHitsWhatIsDrawnOnTop()
    {
        using var game = new HeadlessGame();
        var over = Kit.Blocker().Sized(100, 100);
        var group = Kit.Box(40, 40, over);
        var under = Kit.Blocker();
        new Canvas { SortingOrder = 1 }.With(group, Kit.Solid(Color.White));
        new Canvas().With(under);
        // The offset of 45 lies inside the 100 wide blocker (half is 50) but outside its 40 wide
        // group (half is 20), which is why clipping the group hides it. Turned by 45 degrees, the
        // blocker has the point about 64 along its own axis, beyond 50.
        var point = Middle + new Vector2(45, 45);

        (Action Spoil, Action Mend)[] waysToMiss =
        [
            (() => over.RaycastTarget = false, () => over.RaycastTarget = true),
            (() => group.Active = false, () => group.Active = true),
            (() => group.IgnoresPointer = true, () => group.IgnoresPointer = false),
            (() => group.ClipsChildren = true, () => group.ClipsChildren = false),
            (() => group.Opacity = 0, () => group.Opacity = 1),
            (() => group.Scale = 0, () => group.Scale = 1),
            (() => group.Angle = 45, () => group.Angle = 0),
        ];
        foreach (var (spoil, mend) in waysToMiss)
        {
            // Asked again in each round, this also shows that the previous mend brought the
            // blocker back; otherwise a later way to miss would pass for the wrong reason.
            Assert.Same(over, UIPointer.HitTest(point));
            spoil();
            Assert.Same(under, UIPointer.HitTest(point));
            mend();
        }
    }

    [GameFact]
    public void AClickNeedsPressAndReleaseOnAButtonThatIsStillOpenToIt()
    {
        using var game = new HeadlessGame();
        int clicks = 0;
        var button = Kit.Button("Go", () => clicks++).Silent();
        var cover = Kit.Blocker().Hidden();
        new Canvas().With(button, cover);

        Assert.True(Clicks(() => game.Run(0.5)), "held at the very edge, which the dip pulls away from under the pointer");
        Assert.False(Clicks(() => game.PointerMove(Vector2.Zero)));
        Assert.False(Clicks(() => cover.Node.Active = true));
        // The cover from the line before is still active, so the button cannot be reached and
        // Press throws instead of clicking what lies on top.
        Assert.Throws<InvalidOperationException>(() => game.Press("Go"));
        cover.Node.Active = false;
        Assert.False(Clicks(() => button.Interactable = false));
        Assert.False(game.CanPress("Go"));

        // Presses 1 unit inside the right edge, runs the given action while the pointer is held,
        // releases, and tells whether the counter rose.
        bool Clicks(Action meanwhile)
        {
            int before = clicks;
            game.PointerDown(Middle + new Vector2(Theme.ButtonWidth / 2 - 1, 0));
            meanwhile();
            game.PointerUp();
            return clicks > before;
        }
    }

    [GameFact]
    public void AButtonThatRemovesItselfStillCountsAsInterfaceInThatFrame()
    {
        using var game = new HeadlessGame();
        var canvas = new Canvas();
        canvas.With(Kit.Button("Go", canvas.Destroy).Silent());

        game.Press("Go");
        // The click has already destroyed the canvas, yet the answer holds until the next step, so
        // that game code running in the same frame does not take the press for its own.
        Assert.True(UIPointer.IsOverUI);
        game.Step();
        Assert.False(UIPointer.IsOverUI);
    }

    [GameTheory]
    [InlineData(4, "down up click")]
    [InlineData(16, "down begin drag up end")]
    [InlineData(600, "down begin drag drag up end")]
    public void APressBecomesADragBeyondTheThreshold(float way, string expected)
    {
        using var game = new HeadlessGame();
        List<string> heard = [];
        var area = Kit.TouchArea(100, 100).Under(new Canvas());
        area.Down += _ => heard.Add("down");
        area.Up += _ => heard.Add("up");
        area.Clicked += _ => heard.Add("click");
        area.DragBegan += _ => heard.Add("begin");
        area.Dragged += _ => heard.Add("drag");
        area.DragEnded += _ => heard.Add("end");

        // The way is covered in two frames: 600 is past the threshold in the first and drags
        // twice, while 16 passes it only in the second. The 600 also leaves the 100 wide area,
        // which keeps receiving the drag.
        game.Drag(Middle, Middle - new Vector2(0, way), frames: 2);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [GameFact]
    public void AFieldTakesKeysOnlyWhileItHasTheFocus()
    {
        using var game = new HeadlessGame();
        var field = Kit.InputField(300).Under(new Canvas());
        List<string> ended = [];
        field.EditEnded += ended.Add;

        game.Type("x");
        game.Press(field);
        // The first backspace meets an empty field, the second turns 0.27 into 0.2 before the 5,
        // and the line break ends the edit at 0.25, so the 9 is ignored.
        game.Type("\b0.27\b5\n9");
        game.Press(field);
        game.Type("1");
        // A tap elsewhere takes the focus away and ends the edit just as a line break does, which
        // gives the second entry, 0.251.
        game.Tap(Vector2.Zero);
        game.Type("x");

        Assert.Equal(["0.25", "0.251"], ended);
        Assert.Equal("0.251", field.Value);
    }
}
