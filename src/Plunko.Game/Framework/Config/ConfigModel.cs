using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A row of a configuration table. A missing column reads as 0, an empty text or an empty list.</summary>
public abstract class ConfigModel
{
    public int Id { get; set; }

    public virtual void Parse(JsonElement row) => Id = row.GetInt32(nameof(Id));

    /// <summary>The rules of <see cref="TableRules"/> that this row breaks, each as words that follow "row {Id}".</summary>
    public virtual IEnumerable<string> Faults(Func<string, bool> hasMap) => [];
}
