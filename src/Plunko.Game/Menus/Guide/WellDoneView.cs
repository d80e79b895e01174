using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The end of the guide: praise, the rules in three lines, and the way into the first level.</summary>
public sealed class WellDoneView : ViewComp
{
    /// <summary>The "From" code of the analytics event.</summary>
    private const int EnterFromGuide = 1;

    protected override RectNode Layout()
    {
        var cup = Kit.Icon("icons/cup", 210);
        return Kit.Dialog("WellDone_Title",
            Kit.Box(Theme.ContentWidth, 220, Effects.Rays(400), cup, Effects.Twinkles(320, 200)),
            Tip("icons/ball", "WellDone_Goal"),
            Tip("icons/aim", "WellDone_Aim"),
            Tip("icons/heart", "WellDone_Hearts"),
            Kit.MainButton("WellDone_Start", () => OnBtnEnter().Forget(), "icons/play").Pulsing(0.025f))
            .WhenShown(() =>
            {
                Root.PopIn();
                cup.PopIn(delay: 0.2f);
                Effects.Confetti(Root);
            });
    }

    private static Image Tip(string icon, string term) =>
        Kit.Well(Theme.ContentWidth, 104,
            Kit.Icon(icon, 68).Left(18),
            Kit.Label(term).InSize(28).Wrapped(440, 88).Aligned(Align.Start).Left(104));

    private async Task OnBtnEnter()
    {
        AudioMgr.Instance.StopMusic();
        if (Config.Dungeons.All is not [var firstLevel, ..])
            return;

        Close();
        // Straight into play, with no entry screen to tell of a fetch: a stalled newer map would leave a bare table.
        if (await Service.Asset.SetUpWithFilesAtHand(() => DumgeonMgr.Instance.EnterDungeon(firstLevel)))
            DumgeonMgr.Instance.LogEnterDungeonEvent(EnterFromGuide);
    }
}
