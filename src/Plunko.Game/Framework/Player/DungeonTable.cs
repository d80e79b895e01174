namespace Plunko.Game.Framework;

/// <summary>The player's way through the campaign.</summary>
public sealed class DungeonTable() : BaseTable<DungeonRecord>(Tables.Dungeon)
{
    /// <summary>0 before any level was opened.</summary>
    public int LastOpenedDungeonId => Record.LastOpenedDungeonId;

    public void SetLastOpenedDungeonId(int value)
    {
        Record.LastOpenedDungeonId = value;
        MarkDirty();
    }

    public bool GetDungeonState(int id, out DungeonState state) => Record.States.TryGetValue(id, out state);

    public void UpdateDungeonState(int id, DungeonState state)
    {
        Record.States[id] = state;
        MarkDirty();
    }
}
