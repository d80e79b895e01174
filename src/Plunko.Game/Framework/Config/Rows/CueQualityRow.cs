/*
 * Holds the columns shared by both cue quality formats; each derived row calls this Parse first
 * and then reads its own columns. Numbers absent from the row become 0 and texts become empty,
 * without a fault being raised here.
 */
using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>What the two formats of the cue quality table have in common: the level effects and the gains per level.</summary>
public abstract class CueQualityRow : ConfigModel
{
    public int CueEffect1UnlockLv { get; set; }
    public int CueEffect2UnlockLv { get; set; }
    public float AddAimLine { get; set; }
    public float AddCD { get; set; }
    public float AddForce { get; set; }
    public float AddOffsetX { get; set; }
    public float AddOffsetY { get; set; }
    public string Tag { get; set; } = "";
    public string Icon { get; set; } = "";

    /// <summary>
    /// The keys come from nameof, so renaming a property also changes the column it is read from,
    /// for both formats.
    /// </summary>
    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        CueEffect1UnlockLv = row.GetInt32(nameof(CueEffect1UnlockLv));
        CueEffect2UnlockLv = row.GetInt32(nameof(CueEffect2UnlockLv));
        AddAimLine = row.GetFloat(nameof(AddAimLine));
        AddCD = row.GetFloat(nameof(AddCD));
        AddForce = row.GetFloat(nameof(AddForce));
        AddOffsetX = row.GetFloat(nameof(AddOffsetX));
        AddOffsetY = row.GetFloat(nameof(AddOffsetY));
        Tag = row.GetText(nameof(Tag));
        Icon = row.GetText(nameof(Icon));
    }
}
