namespace Plunko.Game.Framework;

/// <summary>The stored form of <see cref="DungeonTable"/>.</summary>
public sealed class DungeonRecord : IDataRecord
{
    public Dictionary<int, DungeonState> States { get; set; } = [];
    public int LastOpenedDungeonId { get; set; }

    public void PostLoad()
    {
        States ??= [];

        // As with the player's figures, stars below none would count against the total.
        foreach (var (id, state) in States.Where(entry => entry.Value.Stars < 0).ToList())
            States[id] = state with { Stars = 0 };
    }
}
