using System.Globalization;

namespace Plunko.Game.Menus;

/// <summary>What the adaptive difficulty remembers of one campaign play. Its text is the stored form: "7,8,10,0.50".</summary>
public readonly record struct PlayResult(int DungeonId, int Potted, int Rounds, float ComboRate)
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Null for a text that is no result.</summary>
    public static PlayResult? Parse(string text) =>
        text.Split(',') is [var id, var potted, var rounds, var combo]
        && int.TryParse(id, Culture, out var dungeonId)
        && int.TryParse(potted, Culture, out var pottedCount)
        && int.TryParse(rounds, Culture, out var roundCount)
        && float.TryParse(combo, Culture, out var comboRate)
            ? new PlayResult(dungeonId, pottedCount, roundCount, comboRate)
            : null;

    public override string ToString() => string.Create(Culture, $"{DungeonId},{Potted},{Rounds},{ComboRate:F2}");
}
