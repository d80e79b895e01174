using Plunko.Game.Menus;

namespace Plunko.Game.Framework;

/// <summary>
/// Tells the player at once when progress cannot be saved, and why; and keeps a stake from being taken then, so that the
/// player's file and the preferences never disagree about a match.
/// </summary>
public static class SaveTrouble
{
    private static readonly int[] DiskFullCodes = [28, 39, 112]; // ENOSPC; Windows' handle-disk-full and disk-full

    private static Exception? _lastFailure;

    public static void Watch() => JsonStore.WriteFailed += (_, failure) => MainThread.Post(() => Tell(_lastFailure = failure));

    /// <summary>Once for each damaged file that was set aside, with the name it is kept as: the player starts afresh.</summary>
    public static void TellSetAside()
    {
        foreach (var (_, kept) in JsonStore.TakeSetAside())
            Notify(Localization.Get("Save_SetAside", ("file", kept)));
    }

    /// <summary>Writes whatever is waiting, and says so, and false, when that fails.</summary>
    public static bool CanStake()
    {
        JsonStore.FlushAll();
        if (!JsonStore.IsAnyFailing)
            return true;

        Tell(_lastFailure);
        return false;
    }

    private static void Tell(Exception? failure)
    {
        bool isDiskFull = failure is IOException && DiskFullCodes.Contains(failure.HResult & 0xFFFF);
        string reason = Localization.Get(isDiskFull ? "Save_DiskFull" : "Save_NotAllowed");
        Notify(Localization.Get("Save_CannotSave", ("reason", reason)));
    }

    private static void Notify(string text) =>
        Controller.UI.Open(ViewId.TipsDialog, new TipsDialogVM(text, Localization.Get("Tips_Ok"), "", null, null)).Forget();
}
