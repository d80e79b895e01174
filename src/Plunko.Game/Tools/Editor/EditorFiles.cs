using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plunko.Game.Battle;

namespace Plunko.Game.Tools;

/// <summary>The editor's level files: plain JSON, in a folder of their own among the player's data.</summary>
public static class EditorFiles
{
    private const string FolderName = "show";
    private const string Extension = ".json";
    private const float MaxVelocity = 5;

    public static string Folder => Path.Combine(Host.Current.DataFolder, FolderName);

    /// <summary>Null for a name that would lead out of the folder.</summary>
    public static string? PathOf(string level) => SafePath.Inside(Folder, level + Extension);

    /// <summary>The names of the folder's files, without their extension.</summary>
    public static IEnumerable<string> Names() => Directory.Exists(Folder)
        ? Directory.GetFiles(Folder, "*" + Extension).Select(path => Path.GetFileNameWithoutExtension(path))
        : [];

    /// <summary>A level that has no file yet is read as null.</summary>
    /// <returns>False when there is a file, but it cannot be read or its balls are not those of a level.</returns>
    public static bool TryRead(string level, out battleConfig? config)
    {
        config = null;
        if (PathOf(level) is not { } path || !File.Exists(path))
            return true;

        try
        {
            var read = LevelFiles.ParseLevel(File.ReadAllText(path), level);
            if (read.ball.Select(ball => ball.id).Intersect(GameDefine.ballPrefabDict.Keys).Count() < read.ball.Count)
                throw new InvalidDataException($"File \"{level}\" names a ball twice, or one that does not exist");
            config = read;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"EditorFiles TryRead, {failure.Message}");
        }

        return config != null;
    }

    /// <summary>Replaces the level's file. The balls are in file coordinates.</summary>
    /// <returns>False when the file could not be written.</returns>
    public static bool TryWrite(string level, IEnumerable<battleBall> balls)
    {
        var root = new JsonObject
        {
            ["ball"] = new JsonArray([.. balls.Select(Record)]),
            ["hitParams"] = new JsonObject { ["maxVelocity"] = Number(MaxVelocity), ["isOneShot"] = false },
            ["common"] = "common" + LevelName.TableOf(level),
        };
        return TryOnDisk(() =>
            AtomicFile.WriteAllText(PathOf(level) ?? throw new IOException($"\"{level}\" is no file name"), root.ToJsonString()));
    }

    public static bool TryMakeFolder() => TryOnDisk(() => Directory.CreateDirectory(Folder));

    private static bool TryOnDisk(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"EditorFiles, {failure.Message}");
            return false;
        }
    }

    private static JsonObject Record(battleBall ball) => new()
    {
        ["pos"] = Point(ball.pos),
        ["rotation"] = Point(ball.rotation),
        ["scale"] = Point(ball.scale),
        ["radius"] = Number(ball.radius),
        ["name"] = ball.name,
        ["id"] = ball.id,
    };

    private static JsonObject Point(Vector3 point) =>
        new() { ["x"] = Number(point.X), ["y"] = Number(point.Y), ["z"] = Number(point.Z) };

    // With a double's digits, and never spelt like an integer: "5.0", "0.029999999329447746".
    private static JsonValue? Number(double value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        return JsonValue.Create(JsonElement.Parse(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0"));
    }
}
