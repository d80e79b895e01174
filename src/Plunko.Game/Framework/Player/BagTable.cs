/*
 * Reads answer from the record and fall back to 0 or null for an id it lacks. Writes end in Store,
 * which marks the table dirty so that DataBase saves it on the next frame. Of the writes, AddItem
 * alone also sends an event.
 */
namespace Plunko.Game.Framework;

/// <summary>The player's items, fragments and cues. A cue's attribute is a pair: its base, and what its levels add.</summary>
public sealed class BagTable() : BaseTable<BagRecord>(Tables.Bag)
{
    public int AmountOf(int id) => Record.Items.GetValueOrDefault(id);

    public void AddItem(int id, int amount)
    {
        // Taking from an item that was never held would add its id at 0, and GetCues, which goes
        // by the ids alone, would then list a cue the player does not own.
        if (amount == 0 || (amount < 0 && !Record.Items.ContainsKey(id)))
            return;

        // With 3 held, an amount of -5 stores 0, yet the event still carries -5, the amount asked
        // for.
        var total = Total(AmountOf(id), amount);
        Store(Record.Items, id, total);
        EventBus.Send(BusEventName.BagItemChanged, id, total, amount);
    }

    /// <summary>The ids of the cues, in the order they were acquired.</summary>
    public List<int> GetCues() => [.. Record.Items.Keys.Where(id => id >= ItemId.FirstCue)];

    public int GetCueLv(int id) => Record.CueLevels.GetValueOrDefault(id);

    public float[]? GetCueAimLine(int id) => Record.CueAimLines.GetValueOrDefault(id);

    public float[]? GetCueCD(int id) => Record.CueCDs.GetValueOrDefault(id);

    public float[]? GetCueForce(int id) => Record.CueForces.GetValueOrDefault(id);

    public void UpdateCueLv(int id, int lv) => Store(Record.CueLevels, id, lv);

    public void UpdateCueAimLine(int id, float baseAimLine, float addedAimLine) =>
        Store(Record.CueAimLines, id, [baseAimLine, addedAimLine]);

    public void UpdateCueCD(int id, float baseCD, float addedCD) => Store(Record.CueCDs, id, [baseCD, addedCD]);

    public void UpdateCueForce(int id, float baseForce, float addedForce) => Store(Record.CueForces, id, [baseForce, addedForce]);

    private void Store<TValue>(IDictionary<int, TValue> map, int id, TValue value)
    {
        map[id] = value;
        MarkDirty();
    }
}
