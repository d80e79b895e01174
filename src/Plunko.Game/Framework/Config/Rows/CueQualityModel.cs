using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A cue quality: what each level costs and what it adds.</summary>
public sealed class CueQualityModel : CueQualityRow
{
    public int FragmentUnit { get; set; }
    public int GoldUnit { get; set; }
    public string Description { get; set; } = "";

    /// <remarks>Both are what a level costs.</remarks>
    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.Negative((nameof(FragmentUnit), FragmentUnit), (nameof(GoldUnit), GoldUnit));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        FragmentUnit = row.GetInt32(nameof(FragmentUnit));
        GoldUnit = row.GetInt32(nameof(GoldUnit));
        Description = row.GetText(nameof(Description));
    }
}
