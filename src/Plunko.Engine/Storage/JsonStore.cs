using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;

namespace Plunko.Engine;

/// <summary>
/// Keyed values in one JSON file. A change is taken in memory at once and written by another thread shortly after,
/// so even a value set in every frame costs the frame no disk time.
/// </summary>
public sealed class JsonStore : IDisposable
{
    private static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(50);
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };
    private static readonly List<JsonStore> Open = [];
    private static readonly ConcurrentQueue<(string File, string Kept)> SetAside = new();

    private readonly string path;
    private readonly SortedDictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private readonly Lock valuesGate = new();
    private readonly Lock fileGate = new();
    private readonly Timer writer;
    private bool isChanged;
    private bool isWriteDue;
    private bool lastWriteFailed;

    /// <summary>A file that is not a JSON object is set aside with a warning, and the store starts empty.</summary>
    public JsonStore(string path)
    {
        this.path = path;
        writer = new Timer(_ => Flush());
        Read();
        lock (Open)
            Open.Add(this);
    }

    /// <summary>
    /// A store's writes have begun to fail, with the first failure; told once until one succeeds again, and on the
    /// writer's thread.
    /// </summary>
    public static event Action<string, Exception>? WriteFailed;

    /// <summary>Some open store holds changes that it could not write.</summary>
    public static bool IsAnyFailing
    {
        get
        {
            lock (Open)
                return Open.Exists(store => store.lastWriteFailed);
        }
    }

    /// <summary>The damaged files that stores have set aside since the last call, each with the name it is kept as.</summary>
    public static List<(string File, string Kept)> TakeSetAside()
    {
        var taken = new List<(string File, string Kept)>();
        while (SetAside.TryDequeue(out var file))
            taken.Add(file);
        return taken;
    }

    public bool Has(string key)
    {
        lock (valuesGate)
            return values.ContainsKey(key);
    }

    /// <summary>The fallback stands in for a missing value and for one of another type.</summary>
    public T Get<T>(string key, T fallback)
    {
        lock (valuesGate)
        {
            try
            {
                return values.TryGetValue(key, out var value) ? value.Deserialize<T>(Format) ?? fallback : fallback;
            }
            catch (JsonException)
            {
                return fallback;
            }
        }
    }

    public void Set<T>(string key, T value)
    {
        var element = JsonSerializer.SerializeToElement(value, Format);
        lock (valuesGate)
        {
            if (values.TryGetValue(key, out var held) && JsonElement.DeepEquals(held, element))
                return;

            values[key] = element;
            MarkChanged();
        }
    }

    public void Delete(string key)
    {
        lock (valuesGate)
        {
            if (values.Remove(key))
                MarkChanged();
        }
    }

    /// <summary>Returns when every change so far is on disk. A failure is logged, and the next change or flush tries again.</summary>
    public void Flush()
    {
        lock (fileGate)
        {
            if (TakeChanges() is not { } snapshot)
                return;

            try
            {
                AtomicFile.WriteAllBytes(path, Encode(snapshot));
                lastWriteFailed = false;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                lock (valuesGate)
                    isChanged = true;
                if (!lastWriteFailed)
                {
                    Log.Error($"JsonStore Flush, cannot write {path}: {failure.Message}");
                    WriteFailed?.Invoke(path, failure);
                }

                lastWriteFailed = true;
            }
        }
    }

    public void Dispose()
    {
        lock (Open)
            Open.Remove(this);
        Flush();
        writer.Dispose();
    }

    public static void FlushAll()
    {
        lock (Open)
            Open.ForEach(store => store.Flush());
    }

    private static ReadOnlySpan<byte> Encode(KeyValuePair<string, JsonElement>[] entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                json.WritePropertyName(key);
                value.WriteTo(json);
            }

            json.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    private void MarkChanged()
    {
        isChanged = true;
        if (!isWriteDue)
            writer.Change(WriteDelay, Timeout.InfiniteTimeSpan);
        isWriteDue = true;
    }

    private KeyValuePair<string, JsonElement>[]? TakeChanges()
    {
        lock (valuesGate)
        {
            var snapshot = isChanged ? values.ToArray() : null;
            isChanged = isWriteDue = false;
            return snapshot;
        }
    }

    private void Read()
    {
        if (!File.Exists(path))
            return;

        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllText(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.Clone();
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            string kept = AtomicFile.SetAside(path);
            Log.Warning($"JsonStore, {path} is damaged ({failure.Message}); it is kept as {kept}");
            SetAside.Enqueue((path, kept));
        }
    }
}
