/*
 * Fills a robot's identity, cue id and play figures from columns that must match the property
 * names exactly, including the spelling of AimLineLenth. Absent numbers read as 0, and this class
 * adds no Faults rules of its own.
 */
using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A robot opponent and its cue.</summary>
public sealed class RobotModel : ConfigModel
{
    public string Name { get; set; } = "";
    public string Uid { get; set; } = "";
    public int CueId { get; set; }
    public float MaxVelocity { get; set; }
    public float AimLineLenth { get; set; }
    public float CueCd { get; set; }

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Name = row.GetText(nameof(Name));
        Uid = row.GetText(nameof(Uid));
        CueId = row.GetInt32(nameof(CueId));
        MaxVelocity = row.GetFloat(nameof(MaxVelocity));
        AimLineLenth = row.GetFloat(nameof(AimLineLenth));
        CueCd = row.GetFloat(nameof(CueCd));
    }
}
