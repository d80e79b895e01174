using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A stake level of the match mode.</summary>
public sealed class PvpLevelModel : ConfigModel
{
    public int NeedCup { get; set; }
    public int Fee { get; set; }
    public int WinCup { get; set; }
    public int LoseCup { get; set; }
    public int WinExp { get; set; }
    public int LoseExp { get; set; }

    /// <summary>The id of a <see cref="PvpDropFragment"/> row.</summary>
    public int DropFragments { get; set; }

    /// <summary>The id of a <see cref="PvpDropChest"/> row.</summary>
    public int DropChests { get; set; }

    /// <remarks><see cref="LoseCup"/> is signed: a lost match takes cups, and never gives them.</remarks>
    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.Negative(
            (nameof(NeedCup), NeedCup), (nameof(Fee), Fee), (nameof(WinCup), WinCup), (nameof(WinExp), WinExp),
            (nameof(LoseExp), LoseExp), ("loss of " + nameof(LoseCup), -LoseCup));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        NeedCup = row.GetInt32(nameof(NeedCup));
        Fee = row.GetInt32(nameof(Fee));
        WinCup = row.GetInt32(nameof(WinCup));
        LoseCup = row.GetInt32(nameof(LoseCup));
        WinExp = row.GetInt32(nameof(WinExp));
        LoseExp = row.GetInt32(nameof(LoseExp));
        DropFragments = row.GetInt32(nameof(DropFragments));
        DropChests = row.GetInt32(nameof(DropChests));
    }
}
