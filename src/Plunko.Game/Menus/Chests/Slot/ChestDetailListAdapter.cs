namespace Plunko.Game.Menus;

/// <summary>The cues of which a chest can give fragments; a row only shows its cue.</summary>
public sealed class ChestDetailListAdapter : CueRowList
{
    public static ChestDetailListAdapter Create() => Framed(new ChestDetailListAdapter());

    protected override CueRow CreateViewsHolder(int itemIndex) => new ChestDetailItemViewsHolder(CueItemPool);
}
