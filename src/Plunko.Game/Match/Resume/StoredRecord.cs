using System.Text.Json;
using Plunko.Game.Framework;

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

    /// <summary>
    /// The stored record, <paramref name="current"/> when none is stored, or null when it is damaged. A number beyond what
    /// its field holds is read at the bound; a value of the wrong kind damages the record, since a match resumed without
    /// a ball or a side is not the match that was played.
    /// </summary>
    public static T? Load<T>(string key, T current) where T : class
    {
        if (Prefs.GetString(key) is not { Length: > 0 } json)
            return current;

        List<string> unread = [];
        try
        {
            var record = RecordReader.Read<T>(json, Format, unread);
            if (unread.Count == 0)
                return record;
            Log.Warning($"StoredRecord Load, {key} is damaged: it cannot read its {string.Join(", ", unread)}");
        }
        catch (JsonException failure)
        {
            Log.Warning($"StoredRecord Load, {key} is damaged: {failure.Message}");
        }

        return null;
    }
}
