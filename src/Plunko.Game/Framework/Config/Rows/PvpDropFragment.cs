using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>The fragments that a slot chest can hold.</summary>
public sealed class PvpDropFragment : ConfigModel
{
    public List<int> Fragments { get; set; } = [];

    /// <summary>Cumulative percents, parallel to <see cref="Fragments"/>.</summary>
    public List<int> Probabilities { get; set; } = [];

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Fragments = row.GetInt32List(nameof(Fragments));
        Probabilities = row.GetInt32List("Probability");
    }
}
