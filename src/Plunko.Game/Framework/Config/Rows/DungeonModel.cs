using System.Text.Json;
using Plunko.Game.Menus;

namespace Plunko.Game.Framework;

/// <summary>A campaign level. The adaptive difficulty rewrites its map, aim data and hit points in place.</summary>
public sealed class DungeonModel : ConfigModel
{
    private const string NormalTableIndex = "10";

    public static DungeonModel GuideDungeon { get; } = new() { Id = -1, Hp = 1, BattleCfg = "10_00_000", SceneName = "RoomBall" };

    public static DungeonModel PvpDungeon { get; } =
        new() { Id = -2, Name = "-2", Hp = 8, BattleCfg = "20_03_001", SceneName = "RoomBall", Prev = -1, Next = 10001 };

    public string Name { get; set; } = "";
    public int Hp { get; set; }

    /// <summary>The map's name: table index, mode and level number, joined by underscores.</summary>
    public string BattleCfg { get; set; } = "";

    public string SceneName { get; set; } = "";
    public int Prev { get; set; }
    public int Next { get; set; }
    public int Item1 { get; set; }
    public int Item2 { get; set; }
    public int Item3 { get; set; }
    public string Aimfirst { get; set; } = "";
    public string BattleCfg_Diffcult { get; set; } = "";
    public string Aimfirst_Diffcult { get; set; } = "";
    public int Time { get; set; }

    /// <summary>The pockets that count; empty when all do.</summary>
    public List<int> ValidPockets { get; set; } = [];

    /// <summary>The balls that may be potted; empty when all may.</summary>
    public List<int> Balls { get; set; } = [];

    /// <summary>1 when <see cref="Balls"/> must be potted in order.</summary>
    public int FixedOrder { get; set; }

    /// <summary>1 when breaking one of these rules loses the level at once.</summary>
    public int FoulGameLose { get; set; }

    /// <summary>Not kept, because the level may be given another map at any time.</summary>
    public bool IsAbnormalTable => IsAbnormalMap(BattleCfg);

    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.Negative((nameof(Hp), Hp), (nameof(Time), Time))
            .Concat(TableRules.Missing(hasMap, BattleCfg, BattleCfg_Diffcult))
            .Concat(TableRules.NoPoint((nameof(Aimfirst), Aimfirst), (nameof(Aimfirst_Diffcult), Aimfirst_Diffcult)));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Name = row.GetText(nameof(Name));
        Hp = row.GetInt32(nameof(Hp));
        BattleCfg = row.GetText(nameof(BattleCfg));
        SceneName = row.GetText(nameof(SceneName));
        Prev = row.GetInt32(nameof(Prev));
        Next = row.GetInt32(nameof(Next));
        Item1 = row.GetInt32(nameof(Item1));
        Item2 = row.GetInt32(nameof(Item2));
        Item3 = row.GetInt32(nameof(Item3));
        Aimfirst = row.GetText(nameof(Aimfirst));
        BattleCfg_Diffcult = row.GetText(nameof(BattleCfg_Diffcult));
        Aimfirst_Diffcult = row.GetText(nameof(Aimfirst_Diffcult));
        Time = row.GetInt32(nameof(Time));
        ValidPockets = row.GetInt32List(nameof(ValidPockets));
        Balls = row.GetInt32List(nameof(Balls));
        FixedOrder = row.GetInt32(nameof(FixedOrder));
        FoulGameLose = row.GetInt32(nameof(FoulGameLose));

        if (GameUIMgr.G_bIsUserPlayDiffcult)
            (BattleCfg, Aimfirst) = (BattleCfg_Diffcult, Aimfirst_Diffcult);
    }

    internal static bool IsAbnormalMap(string mapName) => mapName.Split('_')[0] != NormalTableIndex;
}
