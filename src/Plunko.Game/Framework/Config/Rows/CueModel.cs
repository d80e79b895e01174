using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A cue: how it is acquired, and its attributes at level 1.</summary>
public sealed class CueModel : ConfigModel
{
    public int Quality { get; set; }

    /// <summary>The item id of its fragments; 0 or less when it has none.</summary>
    public int FragmentId { get; set; }

    public int FragmentAmount { get; set; }

    /// <summary>In gold. Above 0 the cue is bought; otherwise it is assembled from fragments.</summary>
    public int Price { get; set; }

    public float BaseAimLine { get; set; }
    public float BaseCD { get; set; }
    public float BaseForce { get; set; }
    public float BaseOffsetX { get; set; }
    public float BaseOffsetY { get; set; }
    public int MaxLevel { get; set; }
    public string CuePic { get; set; } = "";
    public string CueThumb { get; set; } = "";

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Quality = row.GetInt32(nameof(Quality));
        FragmentId = row.GetInt32(nameof(FragmentId));
        FragmentAmount = row.GetInt32(nameof(FragmentAmount));
        Price = row.GetInt32(nameof(Price));
        BaseAimLine = row.GetFloat(nameof(BaseAimLine));
        BaseCD = row.GetFloat(nameof(BaseCD));
        BaseForce = row.GetFloat(nameof(BaseForce));
        BaseOffsetX = row.GetFloat(nameof(BaseOffsetX));
        BaseOffsetY = row.GetFloat(nameof(BaseOffsetY));
        MaxLevel = row.GetInt32(nameof(MaxLevel));
        CuePic = row.GetText(nameof(CuePic));
        CueThumb = row.GetText(nameof(CueThumb));
    }
}
