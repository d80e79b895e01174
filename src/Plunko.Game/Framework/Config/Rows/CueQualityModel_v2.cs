using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A cue quality in the second table format, which is loaded and checked but drives no rule.</summary>
public sealed class CueQualityModel_v2 : CueQualityRow
{
    public int MaxLevel { get; set; }
    public List<int> NeedFragment { get; set; } = [];
    public string NeedGold { get; set; } = "";

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        MaxLevel = row.GetInt32(nameof(MaxLevel));
        NeedFragment = row.GetInt32List(nameof(NeedFragment));
        NeedGold = row.GetText(nameof(NeedGold));
    }
}
