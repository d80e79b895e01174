namespace Plunko.Game.Match;

/// <summary>The look of one stake's row.</summary>
public sealed record PvpLevelItemStyle(Sprite? bg, Color textColor)
{
    private static readonly string[] TextColors = ["#D8F7D9", "#D5E8FF", "#FFDDF1", "#FFE0DA", "#CFF8F4", "#EBDDFF"];

    /// <summary>A stake beyond these has no row.</summary>
    public static IReadOnlyList<PvpLevelItemStyle> All => field ??=
        [.. TextColors.Select((color, index) => new PvpLevelItemStyle(MatchParts.Banner(index + 1), Color.Hex(color)))];
}
