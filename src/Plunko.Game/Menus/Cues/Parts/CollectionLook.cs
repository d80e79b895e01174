using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>How cues, fragments and items look wherever they are shown. A missing row or picture shows nothing.</summary>
public static class CollectionLook
{
    public static Color ColorOf(CueModel? cue) =>
        cue == null || cue.Id == Constants.FallbackCueId ? Theme.Slate : CueUtils.QualityBgColor(cue.Quality) ?? Theme.Slate;

    public static Sprite? IconOf(int itemId) => Config.Items.Get(itemId) is { } item ? Assets.LoadSprite(item.Icon) : null;

    /// <summary>The term of the cue's name.</summary>
    public static string NameOf(CueModel cue) => Config.Items.Get(cue.Id)?.Name ?? "";

    /// <summary>The default cue has no quality to show.</summary>
    public static void ShowQualityTag(Text label, CueModel? cue)
    {
        label.Value = cue == null || cue.Id == Constants.FallbackCueId ? "" : CueUtils.FindQuality(cue)?.Tag ?? "";
        CueUtils.SetQualityTagColor(label, cue?.Quality ?? 0);
    }

    /// <summary>"This can be levelled up."</summary>
    public static Image UpgradeTag() =>
        Kit.Surface("Upgrade", Skins.Badge(Theme.Red), 48, 48, Kit.Icon("icons/back", 30).Turned(-90));

    /// <summary>The bar turns green once the fragments suffice.</summary>
    public static void ShowFragments(this ProgressBar bar, int have, int need)
    {
        bar.Show(have, need);
        bar.SetColor(have >= need ? Theme.Green : Theme.Amber);
    }
}
