using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Plunko.Game.Framework;

/// <summary>
/// Reads a stored record as far as it goes, so that one odd value does not cost the rest. A number beyond what its
/// field holds is read at the field's bound, and a fraction where a whole number is kept as its whole part. A value of
/// the wrong kind, such as a word for a figure, a figure for a list, or a map key that is no number, is read as missing
/// and its path given back, for the caller to judge whether the record stands without it. So is null, which is of the
/// wrong kind only where the record takes none.
/// </summary>
public static class RecordReader
{
    private static readonly Dictionary<Type, (Int128 Least, Int128 Most)> WholeRanges = new()
    {
        [typeof(sbyte)] = (sbyte.MinValue, sbyte.MaxValue),
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(ulong)] = (ulong.MinValue, ulong.MaxValue),
    };

    /// <param name="unread">Gets the path of every value that was read as missing for being of the wrong kind.</param>
    /// <exception cref="JsonException">The text is no JSON object, or holds what even this reading cannot take.</exception>
    public static T Read<T>(string text, JsonSerializerOptions options, List<string> unread)
    {
        using var parsed = JsonDocument.Parse(text);
        if (TreeOf(parsed.RootElement) is not JsonObject document)
            throw new JsonException("The document is no object.");

        // As the serializer's first use would: only then can the options tell what the record's fields are.
        if (!options.IsReadOnly)
            options.MakeReadOnly(populateMissingResolver: true);

        Mend(document, typeof(T), options, "", unread);
        return document.Deserialize<T>(options) ?? throw new JsonException("The document is null.");
    }

    /// <summary>The document as a tree that can be changed. Of a key given twice the last counts, as it does when read.</summary>
    private static JsonNode? TreeOf(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var fields = new JsonObject();
                foreach (var field in element.EnumerateObject())
                    fields[field.Name] = TreeOf(field.Value);
                return fields;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(TreeOf)]);
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element.Clone());
        }
    }

    /// <returns>What the record reads in place of the value: the value itself, one mended, or null for missing.</returns>
    private static JsonNode? Mend(JsonNode? node, Type type, JsonSerializerOptions options, string path, List<string> unread)
    {
        if (node == null)
        {
            if (!IsReadable(node, type, options))
                unread.Add(path);
            return null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        var info = options.GetTypeInfo(type);
        switch (info.Kind, node)
        {
            case (JsonTypeInfoKind.Object, JsonObject fields):
                foreach (var field in info.Properties.Where(field => fields.ContainsKey(field.Name)))
                {
                    var mended = Mend(fields[field.Name], field.PropertyType, options, Join(path, field.Name), unread);
                    Replace(fields, field.Name, mended);
                }

                return fields;

            case (JsonTypeInfoKind.Dictionary, JsonObject map):
                foreach (var (key, value) in map.ToList())
                {
                    string at = Join(path, key);
                    bool isKey = IsKey(key, info.KeyType!);
                    if (!isKey)
                        unread.Add(at);
                    Replace(map, key, isKey ? Mend(value, info.ElementType!, options, at, unread) : null);
                }

                return map;

            case (JsonTypeInfoKind.Enumerable, JsonArray list):
                for (int index = list.Count - 1; index >= 0; index--)
                {
                    string at = Join(path, index.ToString(CultureInfo.InvariantCulture));
                    var mended = Mend(list[index], info.ElementType!, options, at, unread);
                    if (mended == null)
                        list.RemoveAt(index);
                    else if (!ReferenceEquals(mended, list[index]))
                        list[index] = mended;
                }

                return list;

            case (JsonTypeInfoKind.None, JsonValue value):
                if (MendNumber(value, type) is { } number)
                    return number;
                break;
        }

        if (IsReadable(node, type, options))
            return node;
        unread.Add(path);
        return null;
    }

    /// <summary>A number for a whole number, an enumeration or a floating-point field, within what the field holds.</summary>
    private static JsonNode? MendNumber(JsonValue value, Type type)
    {
        if (value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue(out JsonElement number))
            return null;

        if (type.IsEnum || WholeRanges.ContainsKey(type))
        {
            var (least, most) = RangeOf(type);
            Int128 whole = number.TryGetInt64(out long signed) ? signed
                : number.TryGetUInt64(out ulong unsigned) ? unsigned
                : Truncate(double.Parse(number.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture), least, most);
            var held = Int128.Clamp(whole, least, most);
            return held == whole && number.TryGetInt64(out _) ? value : JsonValue.Create((decimal)held);
        }

        if (type == typeof(float) || type == typeof(double))
        {
            double most = type == typeof(float) ? float.MaxValue : double.MaxValue;
            double read = double.Parse(number.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
            return Math.Abs(read) <= most ? value : JsonValue.Create(Math.CopySign(most, read));
        }

        return null;
    }

    // An enumeration holds the values it names; the few that the records keep run without a gap.
    private static (Int128 Least, Int128 Most) RangeOf(Type type)
    {
        if (!type.IsEnum)
            return WholeRanges[type];

        var named = Enum.GetValuesAsUnderlyingType(type).Cast<object>()
            .Select(value => (Int128)Convert.ToInt64(value, CultureInfo.InvariantCulture)).ToList();
        return (named.Min(), named.Max());
    }

    private static Int128 Truncate(double read, Int128 least, Int128 most) =>
        read >= (double)most ? most : read <= (double)least ? least : (Int128)Math.Truncate(read);

    // The serializer judges keys of other kinds itself.
    private static bool IsKey(string key, Type type) =>
        !WholeRanges.TryGetValue(type, out var range)
        || (Int128.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)
            && whole >= range.Least && whole <= range.Most);

    private static bool IsReadable(JsonNode? node, Type type, JsonSerializerOptions options)
    {
        try
        {
            node.Deserialize(type, options);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void Replace(JsonObject fields, string name, JsonNode? value)
    {
        if (value == null)
            fields.Remove(name);
        else if (!ReferenceEquals(value, fields[name]))
            fields[name] = value;
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}
