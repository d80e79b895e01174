using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A cue: how it is acquired, and its attributes at level 1.</summary>
public sealed class CueModel : CueRow
{
    /// <summary>In gold. Above 0 the cue is bought; otherwise it is assembled from fragments.</summary>
    public int Price { get; set; }

    public int MaxLevel { get; set; }
    public string CueThumb { get; set; } = "";

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Price = row.GetInt32(nameof(Price));
        MaxLevel = row.GetInt32(nameof(MaxLevel));
        CueThumb = row.GetText(nameof(CueThumb));
    }
}
