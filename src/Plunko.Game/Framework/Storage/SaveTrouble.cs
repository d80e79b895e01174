using Plunko.Game.Menus;

namespace Plunko.Game.Framework;

/// <summary>
/// Tells the player at once when progress cannot be saved, and why; and keeps a stake from being taken then, so that the
/// player's file and the preferences never disagree about a match.
/// </summary>
public static class SaveTrouble
{
    private static readonly int[] DiskFullCodes = [28, 39, 112]; // ENOSPC; Windows' handle-disk-full and disk-full

    /// <summary>Notices not yet seen: a scene load closes every view, and the notice opens again after it.</summary>
    private static readonly List<string> Unseen = [];

    private static Exception? _lastFailure;

    /// <summary>Once for each start: whatever an earlier game in this process left unseen is not this one's.</summary>
    public static void Watch()
    {
        _lastFailure = null;
        Unseen.Clear();
        JsonStore.WriteFailed -= OnWriteFailed;
        JsonStore.WriteFailed += OnWriteFailed;
        EventBus.Subscribe(BusEventName.LoadSceneSuccess, ShowFirst);
    }

    /// <summary>
    /// Once for each damaged file or player record that was set aside: that much of the player starts afresh. A file is
    /// named with the name it is kept as, a record by what it holds.
    /// </summary>
    public static void TellSetAside()
    {
        foreach (var (_, kept) in JsonStore.TakeSetAside())
            Notify(Localization.Get("Save_SetAside", ("file", kept)));
        foreach (var table in DataBase.TakeSetAside())
        {
            var what = ("what", Localization.Get(PlayerWordsFor(table)));
            Notify(Localization.Get("Save_RecordSetAside", what, ("file", DeviceServices.Current.DataFile)));
        }
    }

    /// <summary>What a record holds, as the player knows it; the log names the record itself.</summary>
    private static string PlayerWordsFor(Tables table) => table switch
    {
        Tables.User => "Save_UserRecord",
        Tables.Dungeon => "Save_DungeonRecord",
        Tables.Bag => "Save_BagRecord",
        _ => "Save_ChestRecord",
    };

    /// <summary>Writes whatever is waiting, and says so, and false, when that fails.</summary>
    public static bool CanStake()
    {
        JsonStore.FlushAll();
        if (!JsonStore.IsAnyFailing)
            return true;

        Tell(_lastFailure);
        return false;
    }

    private static void OnWriteFailed(string file, Exception failure)
    {
        // At once, since the flush before a stake may be the one that failed, on this very thread.
        _lastFailure = failure;
        MainThread.Post(() => Tell(failure));
    }

    private static void Tell(Exception? failure)
    {
        bool isDiskFull = failure is IOException && DiskFullCodes.Contains(failure.HResult & 0xFFFF);
        string reason = Localization.Get(isDiskFull ? "Save_DiskFull" : "Save_NotAllowed");
        Notify(Localization.Get("Save_CannotSave", ("reason", reason)));
    }

    private static void Notify(string text)
    {
        if (Unseen.Contains(text))
            return;
        Unseen.Add(text);
        if (Unseen.Count == 1)
            ShowFirst();
    }

    private static void ShowFirst()
    {
        if (Unseen.Count == 0)
            return;
        // Over the guide too, which a new player meets first, and which hides every other popup.
        var notice = new TipsDialogVM(Unseen[0], Localization.Get("Tips_Ok"), "", Seen, null) { StaysInFront = true };
        Controller.UI.Open(ViewId.TipsDialog, notice).Forget();
    }

    /// <summary>The next one waits for this dialog to have closed.</summary>
    private static void Seen()
    {
        Unseen.RemoveAt(0);
        MainThread.Post(ShowFirst);
    }
}
