using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A map in the pool of one difficulty; its id is the difficulty times 1000 plus its place in the pool.</summary>
public sealed class DungeonMapPoolModel : ConfigModel
{
    public string MapCfg { get; set; } = "";
    public string MapAimfirst { get; set; } = "";
    public int Hp { get; set; }

    public bool IsAbnormalTable => DungeonModel.IsAbnormalMap(MapCfg);

    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.HitPoints(Hp).Concat(TableRules.Unnamed((nameof(MapCfg), MapCfg))).Concat(TableRules.Missing(hasMap, MapCfg))
            .Concat(TableRules.NoPoint((nameof(MapAimfirst), MapAimfirst)));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        MapCfg = row.GetText(nameof(MapCfg));
        MapAimfirst = row.GetText(nameof(MapAimfirst));
        Hp = row.GetInt32(nameof(Hp));
    }
}
