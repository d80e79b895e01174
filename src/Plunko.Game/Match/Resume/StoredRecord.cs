using System.Text.Json;

namespace Plunko.Game.Match;

/// <summary>The resume records as JSON in the preference store.</summary>
internal static class StoredRecord
{
    // Fields and camel case are for the vectors, which are stored as x, y and z.
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    public static void Save<T>(string key, T record) => Prefs.SetString(key, JsonSerializer.Serialize(record, Format));

    /// <summary>The stored record, <paramref name="current"/> when none is stored, or null when it is damaged.</summary>
    public static T? Load<T>(string key, T current) where T : class
    {
        try
        {
            return Prefs.GetString(key) is { Length: > 0 } json ? JsonSerializer.Deserialize<T>(json, Format) : current;
        }
        catch (JsonException failure)
        {
            Log.Warning($"StoredRecord Load, {key} is damaged: {failure.Message}");
            return null;
        }
    }
}
