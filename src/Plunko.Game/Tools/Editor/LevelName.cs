namespace Plunko.Game.Tools;

/// <summary>
/// A level's table index and number. Its text is that of a set-direction level, the only kind the editor makes.
/// </summary>
public readonly record struct LevelName(string Table, string Number)
{
    /// <summary>Reads a name of any mode, such as "01_02_001"; null unless it is three numbers.</summary>
    public static LevelName? Parse(string name) =>
        name.Split('_') is [var table, _, var number] parts && parts.All(part => part.Length > 0 && part.All(char.IsAsciiDigit))
            ? new LevelName(table, number)
            : null;

    public static string TableOf(string name) => name.Split('_')[0];

    public override string ToString() => $"{Table}_03_{Number}";
}
