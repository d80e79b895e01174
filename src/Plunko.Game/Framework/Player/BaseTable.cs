using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A record that is kept in the key-value store as one JSON document, and written only after a change.</summary>
public abstract class BaseTable<T>(Tables name) : IDataTable where T : class, IDataRecord, new()
{
    public Tables Name => name;

    public T Record { get; private set; } = new();

    public bool IsDirty { get; private set; }

    public void Load()
    {
        var text = DataManager.GetData(Name.ToString());
        bool isPartial = false;
        var stored = string.IsNullOrEmpty(text) ? null : ReadOrSetAside(text, out isPartial);
        Record = stored ?? new T();
        Record.PostLoad();

        // A record read only in part is written as read, so that the next start does not set it aside again.
        if (stored == null || isPartial)
            MarkDirty();
    }

    public void Save()
    {
        if (!IsDirty)
            return;

        DataManager.SaveData(Name.ToString(), JsonSerializer.Serialize(Record));
        IsDirty = false;
    }

    protected void MarkDirty()
    {
        IsDirty = true;
        DataBase.SaveSoon();
    }

    /// <summary>A total after a change: never below 0, and never wrapped round.</summary>
    protected static int Total(int held, int amount) => (int)Math.Clamp((long)held + amount, 0, int.MaxValue);

    /// <summary>The stored record, or null when it cannot be read; a copy is kept of it, also when it was read in part.</summary>
    private T? ReadOrSetAside(string text, out bool isPartial)
    {
        List<string> unread = [];
        try
        {
            var record = RecordReader.Read<T>(text, JsonSerializerOptions.Default, unread);
            foreach (string path in unread)
                Log.Warning($"Table:{Name} cannot read its {path}, which starts afresh.");
            isPartial = unread.Count > 0;
            if (isPartial)
                SetAside(text, isWhole: false);
            return record;
        }
        catch (JsonException)
        {
            Log.Warning($"Table:{Name} load failed.");
            SetAside(text, isWhole: true);
            isPartial = false;
            return null;
        }
    }

    private void SetAside(string text, bool isWhole)
    {
        string kept = FreeBackupKey();
        Log.Warning($"Table:{Name} is kept as {kept}.");
        DataManager.SaveData(kept, text);
        DataBase.NoteSetAside(Name, isWhole);
    }

    private string FreeBackupKey() => Enumerable.Range(1, int.MaxValue)
        .Select(number => FormattableString.Invariant($"{Name}.broken-{number}"))
        .First(key => string.IsNullOrEmpty(DataManager.GetData(key)));
}
