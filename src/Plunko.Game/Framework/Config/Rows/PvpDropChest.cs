using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>The chests that a match level can drop.</summary>
public sealed class PvpDropChest : ConfigModel
{
    public List<int> Chests { get; set; } = [];

    /// <summary>Cumulative percents, parallel to <see cref="Chests"/>.</summary>
    public List<int> Probabilities { get; set; } = [];

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Chests = row.GetInt32List(nameof(Chests));
        Probabilities = row.GetInt32List("Probability");
    }
}
