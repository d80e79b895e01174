using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A player level.</summary>
public sealed class ExpModel : ConfigModel
{
    /// <summary>The experience at which the level starts.</summary>
    public int Exp { get; set; }

    public override IEnumerable<string> Faults(Func<string, bool> hasMap) => TableRules.Negative((nameof(Exp), Exp));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Exp = row.GetInt32(nameof(Exp));
    }
}
