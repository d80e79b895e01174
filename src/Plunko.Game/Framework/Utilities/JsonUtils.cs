using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>Reads and writes arrays as an object with the single key "items".</summary>
public static class JsonUtils
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true };

    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Pretty : Compact);

    public static T[] FromJsonString<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.items ?? [];

    /// <summary>Reads a bare JSON array.</summary>
    public static T[] ArrayFromJson<T>(string json) => JsonSerializer.Deserialize<T[]>(json, Compact) ?? [];

    private sealed record Wrapper<T>(T[]? items);
}
