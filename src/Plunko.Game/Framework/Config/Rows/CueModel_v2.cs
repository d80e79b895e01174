using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A cue in the second table format, which is loaded and checked but drives no rule.</summary>
public sealed class CueModel_v2 : CueRow
{
    public int GoldPrice { get; set; }
    public int CurrencyPrice { get; set; }
    public int ChargeGold { get; set; }
    public int UseTimes { get; set; }

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        GoldPrice = row.GetInt32(nameof(GoldPrice));
        CurrencyPrice = row.GetInt32(nameof(CurrencyPrice));
        ChargeGold = row.GetInt32(nameof(ChargeGold));
        UseTimes = row.GetInt32(nameof(UseTimes));
    }
}
