using System.Text.Json;
using Plunko.Game.Battle;
using Plunko.Game.Menus;

namespace Plunko.Game.Framework;

/// <summary>A campaign level. The adaptive difficulty rewrites its map, aim data and hit points in place.</summary>
public sealed class DungeonModel : ConfigModel
{
    private const string NormalTableIndex = "10";

    /// <summary>
    /// Less than a minute would not let a player line up and play out more than a few shots: the content's timed levels
    /// give each shot twelve seconds of aiming on top of its rolling. A time of 0 or less sets no limit at all.
    /// </summary>
    private const int MinSeconds = 60;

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

    /// <summary>
    /// From the second level on, the adaptive difficulty may hand the level any map of its pools, and the row's rules go
    /// with it. The trick-shot lesson keeps its own map.
    /// </summary>
    public bool TakesPoolMaps => Id > LevelIds.First && Id != GameDefine.trickShotGuideLevel;

    /// <summary>The maps that the row gives the level, the one for skilled players among them.</summary>
    public IEnumerable<string> Maps => new[] { BattleCfg, BattleCfg_Diffcult }.Distinct();

    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.HitPoints(Hp)
            .Concat(Time is > 0 and < MinSeconds ? [$"has a Time of {Time} s, where a timed level needs {MinSeconds} s or more"] : [])
            .Concat(Balls.Where(id => !MapFacts.IsObjectBall(id)).Distinct().Select(id => $"lists a goal ball {id} that is no ball of the game"))
            .Concat(SceneName == SceneLoader.KBattleScene ? [] : [$"is played in a scene \"{SceneName}\" that holds no table"])
            .Concat(TableRules.Unnamed((nameof(BattleCfg), BattleCfg), (nameof(BattleCfg_Diffcult), BattleCfg_Diffcult)))
            .Concat(TableRules.Missing(hasMap, BattleCfg, BattleCfg_Diffcult))
            .Concat(TableRules.NoPoint((nameof(Aimfirst), Aimfirst), (nameof(Aimfirst_Diffcult), Aimfirst_Diffcult)));

    /// <summary>
    /// The rules of this level that a map breaks. Goal balls that the map lacks are passed over, as a rule may be written for
    /// maps of any size, but a list with none of its balls would leave the level without its rule. A pocket that the
    /// table lacks is a rule that cannot be met, and with none of the table's pockets allowed every pot is a foul.
    /// </summary>
    public IEnumerable<string> FaultsOn(string map, MapFacts facts)
    {
        if (Balls.Count > 0 && !Balls.Exists(facts.Balls.Contains))
            yield return $"lists goal balls {string.Join(',', Balls)}, none of which is on map \"{map}\"";
        foreach (int pocket in ValidPockets.Distinct().Where(pocket => !facts.Pockets.Contains(pocket)))
            yield return $"allows pocket {pocket}, which the table of map \"{map}\" does not have";
    }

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
