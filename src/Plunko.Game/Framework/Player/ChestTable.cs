/*
 * Chests are kept by slot, and a slot without an entry is empty. A chest is added as Owned, moves
 * to Counting and then to Available, and leaves when it is opened. These later steps go through
 * Change, which finds the chest, applies the step and marks the table dirty. Change looks at
 * whether the slot is taken, not at the chest's state, so the order of the steps is up to the
 * caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Plunko.Game.Framework;

/// <summary>The four chest slots, and how many fragments of each cue the chests have shown so far.</summary>
public sealed class ChestTable() : BaseTable<ChestRecord>(Tables.Chest)
{
    public int GetCueUnlockProgress(int cueId) => Record.CueUnlockProgresses.GetValueOrDefault(cueId);

    public void UpdateCueUnlockProgress(int cueId, int progress)
    {
        Record.CueUnlockProgresses[cueId] = progress;
        MarkDirty();
    }

    /// <summary>
    /// A null stored under a slot counts as empty too, which keeps the promise of the attribute.
    /// </summary>
    public bool TryGetPvpChest(int posId, [NotNullWhen(true)] out PvpChestData? data) =>
        (data = Record.PvpChests.GetValueOrDefault(posId)) != null;

    /// <summary>The lowest empty slot, or -1 when all are taken.</summary>
    public int GetFirstEmptyPos() =>
        Enumerable.Range(0, Constants.PvpChestSlots).FirstOrDefault(posId => !TryGetPvpChest(posId, out _), -1);

    public void AddPvpChest(int posId, int chestId, int fragmentPoolId)
    {
        if (TryGetPvpChest(posId, out _))
            throw new ArgumentException("The slot already holds a chest", nameof(posId));

        Record.PvpChests[posId] = new PvpChestData { ChestId = chestId, FragmentPoolId = fragmentPoolId };
        MarkDirty();
    }

    public void UnlockPvpChest(int posId, long unlockedTime) => Change(posId, chest =>
    {
        chest.State = PvpChestState.Counting;
        chest.UnlockedTime = unlockedTime;
    });

    public void SetPvpChestAvailable(int posId) => Change(posId, chest => chest.State = PvpChestState.Available);

    /// <summary>Empties the slot; it grants nothing.</summary>
    public void OpenPvpChest(int posId) => Change(posId, _ => Record.PvpChests.Remove(posId));

    /// <summary>
    /// The compiler fills operation with the name of the calling method, such as OpenPvpChest, so
    /// the warning tells which step found the slot empty.
    /// </summary>
    private void Change(int posId, Action<PvpChestData> change, [CallerMemberName] string operation = "")
    {
        if (!TryGetPvpChest(posId, out var chest))
        {
            Log.Warning($"{operation} failed, pos = {posId} is empty!");
            return;
        }

        change(chest);
        MarkDirty();
    }
}
