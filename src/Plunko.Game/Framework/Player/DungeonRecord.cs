namespace Plunko.Game.Framework;

/// <summary>The stored form of <see cref="DungeonTable"/>.</summary>
public sealed class DungeonRecord : IDataRecord
{
    public Dictionary<int, DungeonState> States { get; set; } = [];
    public int LastOpenedDungeonId { get; set; }

    public void PostLoad() => States ??= [];
}
