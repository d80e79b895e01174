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
        var stored = string.IsNullOrEmpty(text) ? null : ReadOrSetAside(text);
        Record = stored ?? new T();
        Record.PostLoad();
        if (stored == null)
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

    /// <summary>
    /// The stored record, or null when it does not fit the record: then a copy of it is kept. A figure beyond its field
    /// fits, read at its bound; a value of the wrong kind does not, since the record would be another player's.
    /// </summary>
    private T? ReadOrSetAside(string text)
    {
        List<string> unread = [];
        try
        {
            var record = RecordReader.Read<T>(text, JsonSerializerOptions.Default, unread);
            if (unread.Count == 0)
                return record;
        }
        catch (JsonException)
        {
        }

        Log.Warning($"Table:{Name} load failed.");
        if (unread.Count > 0)
            Log.Warning($"Table:{Name} cannot read its {string.Join(", ", unread)}.");
        string kept = FreeBackupKey();
        Log.Warning($"Table:{Name} is kept as {kept}.");
        DataManager.SaveData(kept, text);
        DataBase.NoteSetAside(Name);
        return null;
    }

    private string FreeBackupKey() => Enumerable.Range(1, int.MaxValue)
        .Select(number => FormattableString.Invariant($"{Name}.broken-{number}"))
        .First(key => string.IsNullOrEmpty(DataManager.GetData(key)));
}
