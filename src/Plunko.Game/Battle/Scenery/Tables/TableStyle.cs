namespace Plunko.Game.Battle;

/// <summary>What a table is made of.</summary>
internal sealed record TableStyle(Color Cloth, Color Wood, Color Metal)
{
    /// <summary>The inlay of the sights.</summary>
    public static readonly Color Pearl = Color.Hex("#FFF6E0");

    /// <summary>The liner of the pockets.</summary>
    public static readonly Color Rubber = Color.Hex("#15161B");

    private const string Brass = "#D9B262";
    private const string Steel = "#B9C6D6";
    private const string Copper = "#D99468";

    private static readonly TableStyle Standard = From("#129484", "#7A4526", Steel);

    // Every cloth is duller and darker than the ball of its hue, which has to stand out on it.
    private static readonly Dictionary<string, TableStyle> ByIndex = new()
    {
        ["00"] = From("#1F8F4D", "#7C2F1C", Brass),
        ["01"] = From("#80344F", "#3F2A22", Brass),
        ["02"] = From("#6A5CA8", "#33293D", Steel),
        ["03"] = From("#B08650", "#55291A", Brass),
        ["04"] = From("#1E8BA6", "#B5824A", Steel),
        ["05"] = From("#64872F", "#5E3A1F", Copper),
        ["06"] = From("#5B7089", "#8E4D25", Copper),
        ["07"] = From("#9A5C48", "#3A2C28", Steel),
        ["08"] = From("#86437F", "#A06E3E", Brass),
        ["20"] = From("#2585C4", "#4A2A20", Brass),
    };

    public static TableStyle Of(string index) => ByIndex.GetValueOrDefault(index, Standard);

    private static TableStyle From(string cloth, string wood, string metal) =>
        new(Color.Hex(cloth), Color.Hex(wood), Color.Hex(metal));
}
