namespace Plunko.Game.Framework;

/// <summary>The player's four tables. A change saves itself on the next frame.</summary>
public static class DataBase
{
    private static readonly List<Tables> SetAside = [];
    private static IDataTable[] _tables = [];
    private static bool _isSavePending;

    public static UserTable User { get; } = new();
    public static DungeonTable Dungeon { get; } = new();
    public static BagTable Bag { get; } = new();
    public static ChestTable Chest { get; } = new();

    /// <summary>Until this is called nothing is saved, so an early quit cannot overwrite the player with empty records.</summary>
    public static void Initialize() => _tables = [User, Dungeon, Bag, Chest];

    public static void Load()
    {
        foreach (var table in _tables)
            table.Load();
    }

    /// <summary>The records that were set aside since the last call, for telling the player. A copy of each is kept in the store.</summary>
    public static List<Tables> TakeSetAside()
    {
        List<Tables> taken = [.. SetAside];
        SetAside.Clear();
        return taken;
    }

    internal static void NoteSetAside(Tables table) => SetAside.Add(table);

    /// <summary>Hands the changed tables to the store, which writes them in the background.</summary>
    public static void Save()
    {
        foreach (var table in _tables)
            table.Save();
    }

    /// <summary>
    /// The process can die without pausing or quitting. Waiting for the frame to end keeps both halves of a purchase,
    /// the gold and the goods, in one save.
    /// </summary>
    internal static void SaveSoon()
    {
        if (!_isSavePending)
            SaveNextFrame().Forget();
    }

    private static async Task SaveNextFrame()
    {
        _isSavePending = true;
        await Frames.Next();
        _isSavePending = false;
        Save();
    }
}
