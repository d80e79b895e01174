using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A cue in the second table format, which is loaded and checked but drives no rule.</summary>
public sealed class CueModel_v2 : ConfigModel
{
    public int Quality { get; set; }
    public int FragmentId { get; set; }
    public int FragmentAmount { get; set; }
    public int GoldPrice { get; set; }
    public int CurrencyPrice { get; set; }
    public float BaseAimLine { get; set; }
    public float BaseCD { get; set; }
    public float BaseForce { get; set; }
    public float BaseOffsetX { get; set; }
    public float BaseOffsetY { get; set; }
    public int ChargeGold { get; set; }
    public int UseTimes { get; set; }
    public string CuePic { get; set; } = "";

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Quality = row.GetInt32(nameof(Quality));
        FragmentId = row.GetInt32(nameof(FragmentId));
        FragmentAmount = row.GetInt32(nameof(FragmentAmount));
        GoldPrice = row.GetInt32(nameof(GoldPrice));
        CurrencyPrice = row.GetInt32(nameof(CurrencyPrice));
        BaseAimLine = row.GetFloat(nameof(BaseAimLine));
        BaseCD = row.GetFloat(nameof(BaseCD));
        BaseForce = row.GetFloat(nameof(BaseForce));
        BaseOffsetX = row.GetFloat(nameof(BaseOffsetX));
        BaseOffsetY = row.GetFloat(nameof(BaseOffsetY));
        ChargeGold = row.GetInt32(nameof(ChargeGold));
        UseTimes = row.GetInt32(nameof(UseTimes));
        CuePic = row.GetText(nameof(CuePic));
    }
}
