/*
 * Describes a chest by its countdown, skip cost, fragments and gold range. Parse fills the two
 * gold bounds from one combined column, and Faults later checks each figure separately for a
 * negative value.
 */
using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A kind of chest for the four slots.</summary>
public sealed class PvpChestModel : ConfigModel
{
    public string Name { get; set; } = "";
    public int UnlockSeconds { get; set; }

    /// <summary>The premium currency that skips the countdown.</summary>
    public int UnlockCost { get; set; }

    public int Fragments { get; set; }
    public string Model { get; set; } = "";
    public int MinGold { get; set; }
    public int MaxGold { get; set; }

    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.Negative(
            (nameof(UnlockSeconds), UnlockSeconds), (nameof(UnlockCost), UnlockCost), (nameof(Fragments), Fragments),
            (nameof(MinGold), MinGold), (nameof(MaxGold), MaxGold));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Name = row.GetText(nameof(Name));
        UnlockSeconds = row.GetInt32(nameof(UnlockSeconds));
        UnlockCost = row.GetInt32(nameof(UnlockCost));
        Fragments = row.GetInt32(nameof(Fragments));
        Model = row.GetText(nameof(Model));

        // Golds has no property of its own: "100,200" sets MinGold to 100 and MaxGold to 200. A
        // missing or empty column leaves both as they were, 0 on a new row.
        if (row.GetText("Golds") is { Length: > 0 } golds)
            (MinGold, MaxGold) = JObjectExtentions.ParsePair(golds);
    }
}
