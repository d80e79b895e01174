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
        var stored = string.IsNullOrEmpty(text) ? null : ParseOrSetAside(text);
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

    private T? ParseOrSetAside(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            string kept = FreeBackupKey();
            Log.Warning($"Table:{Name} load failed; it is kept as {kept}.");
            DataManager.SaveData(kept, text);
            DataBase.NoteSetAside(kept);
            return null;
        }
    }

    private string FreeBackupKey() => Enumerable.Range(1, int.MaxValue)
        .Select(number => FormattableString.Invariant($"{Name}.broken-{number}"))
        .First(key => string.IsNullOrEmpty(DataManager.GetData(key)));
}
