using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>What the two formats of the cue table have in common: the quality, the fragments and the level-1 attributes.</summary>
public abstract class CueRow : ConfigModel
{
    public int Quality { get; set; }

    /// <summary>The item id of its fragments; 0 or less when it has none.</summary>
    public int FragmentId { get; set; }

    public int FragmentAmount { get; set; }
    public float BaseAimLine { get; set; }
    public float BaseCD { get; set; }
    public float BaseForce { get; set; }
    public float BaseOffsetX { get; set; }
    public float BaseOffsetY { get; set; }
    public string CuePic { get; set; } = "";

    /// <remarks>The fragments are what the cue costs to assemble.</remarks>
    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.Negative((nameof(FragmentAmount), FragmentAmount));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Quality = row.GetInt32(nameof(Quality));
        FragmentId = row.GetInt32(nameof(FragmentId));
        FragmentAmount = row.GetInt32(nameof(FragmentAmount));
        BaseAimLine = row.GetFloat(nameof(BaseAimLine));
        BaseCD = row.GetFloat(nameof(BaseCD));
        BaseForce = row.GetFloat(nameof(BaseForce));
        BaseOffsetX = row.GetFloat(nameof(BaseOffsetX));
        BaseOffsetY = row.GetFloat(nameof(BaseOffsetY));
        CuePic = row.GetText(nameof(CuePic));
    }
}
