using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Plunko.Game.Battle;

/// <summary>Reads and writes the JSON of level map files and table files. Positions stay in file coordinates.</summary>
public static class LevelFiles
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,

        // Spells the components of the vector types x, y, z and w; the records' own names are unaffected.
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ChooseWhatIsWritten } },
    };

    /// <param name="json">The descrambled text.</param>
    /// <param name="fileName">Names the file in a failure.</param>
    /// <exception cref="InvalidDataException">The text is not JSON or lacks a required record.</exception>
    public static battleConfig ParseLevel(string? json, string fileName)
    {
        var level = Parse<battleConfig>(json, fileName);
        Require(HasEntries(level.ball), fileName, nameof(level.ball));
        Require(level.hitParams != null, fileName, nameof(level.hitParams));
        Require(!string.IsNullOrEmpty(level.common), fileName, nameof(level.common));
        return level;
    }

    /// <inheritdoc cref="ParseLevel"/>
    public static battleCommonConfig ParseTable(string? json, string fileName)
    {
        var table = Parse<battleCommonConfig>(json, fileName);
        Require(HasEntries(table.wall), fileName, nameof(table.wall));
        Require(HasEntries(table.pocket), fileName, nameof(table.pocket));
        Require(table.pocket.All(pocket => pocket is { camera: not null, runCamera: not null }), fileName, "camera");
        Require(HasEntries(table.innerOval?.camList), fileName, nameof(table.innerOval));
        Require(HasEntries(table.outterOval?.camList), fileName, nameof(table.outterOval));
        Require(table.eighthCamera != null, fileName, nameof(table.eighthCamera));
        Require(HasEntries(table.safeArea), fileName, nameof(table.safeArea));
        Require(table.recoverArea?.Contains(null!) != true, fileName, nameof(table.recoverArea));
        return table;
    }

    /// <summary>Fields at their default and empty lists are left out: they read back the same.</summary>
    public static string ToJson(battleConfig level) => JsonSerializer.Serialize(level, Options);

    /// <inheritdoc cref="ToJson(battleConfig)"/>
    public static string ToJson(battleCommonConfig table) => JsonSerializer.Serialize(table, Options);

    /// <summary>
    /// Builds the readers of both file kinds and of every record within them. Built on first use, they take a quarter of a
    /// second, so the first level would stall in the frame that opens it.
    /// </summary>
    public static void Warm()
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>([typeof(battleConfig), typeof(battleCommonConfig)]);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;

            var info = Options.GetTypeInfo(type);
            foreach (var property in info.Properties)
                pending.Push(property.PropertyType);
            if (info.ElementType is { } element)
                pending.Push(element);
            if (info.KeyType is { } key)
                pending.Push(key);
        }
    }

    private static T Parse<T>(string? json, string fileName)
    {
        if (string.IsNullOrWhiteSpace(json))
            throw new InvalidDataException($"File \"{fileName}\" is missing or empty");

        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The document is null.");
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"File \"{fileName}\" cannot be read: {failure.Message}", failure);
        }
    }

    private static bool HasEntries<T>(List<T>? list) => list is { Count: > 0 } && list.TrueForAll(entry => entry != null);

    private static void Require(bool isPresent, string fileName, string record)
    {
        if (!isPresent)
            throw new InvalidDataException($"File \"{fileName}\" lacks the record \"{record}\"");
    }

    private static void ChooseWhatIsWritten(JsonTypeInfo type)
    {
        bool isVector = type.Type.Namespace == typeof(Vector3).Namespace;
        foreach (var property in type.Properties)
        {
            if (isVector && property.Set != null)
                property.ShouldSerialize = static (_, _) => true;
            else if (typeof(IList).IsAssignableFrom(property.PropertyType))
                property.ShouldSerialize = static (_, value) => value is IList { Count: > 0 };
        }
    }
}
