namespace Plunko.Game.Framework;

/// <summary>The player's way through the campaign.</summary>
public sealed class DungeonTable() : BaseTable<DungeonRecord>(Tables.Dungeon)
{
    /// <summary>0 before any level was opened.</summary>
    public int LastOpenedDungeonId => Record.LastOpenedDungeonId;

    /// <summary>
    /// Whether a level is the furthest that the player has reached. Before any level is opened that is the first, whose
    /// win must give the second its map as any later win gives the level after it.
    /// </summary>
    public bool IsLastOpened(int id) => id == (LastOpenedDungeonId == 0 ? LevelIds.First : LastOpenedDungeonId);

    public void SetLastOpenedDungeonId(int value)
    {
        Record.LastOpenedDungeonId = value;
        MarkDirty();
    }

    /// <summary>Gives the levels of a save from an earlier version, which numbered them from 1, their present ids.</summary>
    public void RenumberOldLevels()
    {
        var old = Record.States.Keys.Where(id => LevelIds.FromOld(id) != id).ToList();
        if (old.Count == 0 && LevelIds.FromOld(Record.LastOpenedDungeonId) == Record.LastOpenedDungeonId)
            return;

        foreach (var id in old)
        {
            Record.States.TryAdd(LevelIds.FromOld(id), Record.States[id]);
            Record.States.Remove(id);
        }

        Record.LastOpenedDungeonId = LevelIds.FromOld(Record.LastOpenedDungeonId);
        MarkDirty();
    }

    public bool GetDungeonState(int id, out DungeonState state) => Record.States.TryGetValue(id, out state);

    public void UpdateDungeonState(int id, DungeonState state)
    {
        Record.States[id] = state;
        MarkDirty();
    }
}
