/*
 * Reads table values by turning each JSON value into text first and then parsing that text, so the
 * numeric, boolean and list readers share one path through GetText and GetString. Missing, null
 * and empty values end in the fallback or an empty list, while malformed numbers and booleans
 * throw.
 */
using System.Globalization;
using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>Typed readers of a table row. Each parses the value's text, so 12 and "12" read the same.</summary>
public static class JObjectExtentions
{
    /// <summary>
    /// An explicit null yields null rather than the fallback, which is used only when the key is
    /// absent.
    /// </summary>
    public static string? GetString(this JsonElement row, string key, string? fallback = null) =>
        !row.TryGetProperty(key, out var value) ? fallback : value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => value.GetString(),
            _ => value.GetRawText(),
        };

    /// <summary>The value's text, empty when there is none.</summary>
    public static string GetText(this JsonElement row, string key) => row.GetString(key) ?? "";

    /// <summary>
    /// Whole numbers only: 12 and "12" give 12, but 12.5 throws FormatException.
    /// </summary>
    public static int GetInt32(this JsonElement row, string key, int fallback = 0) =>
        row.GetText(key) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public static float GetFloat(this JsonElement row, string key, float fallback = 0) =>
        row.GetText(key) is { Length: > 0 } text ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// Accepts true or "True" in any case; 1 throws FormatException.
    /// </summary>
    public static bool GetBool(this JsonElement row, string key, bool fallback = false) =>
        row.GetText(key) is { Length: > 0 } text ? bool.Parse(text) : fallback;

    /// <summary>Reads a text such as "1,2,3".</summary>
    public static List<int> GetInt32List(this JsonElement row, string key) =>
        row.GetText(key) is { Length: > 0 } text ? [.. FileUtility.ToIntArray(text.Split(','))] : [];

    /// <summary>
    /// Numbers past the second are ignored, so "5,10,15" gives (5, 10).
    /// </summary>
    internal static (int First, int Second) ParsePair(string text) =>
        FileUtility.ToIntArray(text.Split(',')) is [var first, var second, ..]
            ? (first, second)
            : throw new FormatException($"\"{text}\" is not a pair of numbers");
}
