using System.Text.Json;
using Plunko.Game.Framework;

namespace Plunko.Desktop;

/// <summary>
/// The remote configuration: the shipped defaults, overridden key by key by a file of the same name in the data folder.
/// </summary>
public sealed class RemoteSettings
{
    private readonly Dictionary<string, string> _values;

    public RemoteSettings(string contentFolder, string dataFolder)
    {
        _values = Read(Path.Combine(contentFolder, GameConfig.RemoteConfig));
        var overrides = Path.Combine(dataFolder, GameConfig.RemoteConfig);
        try
        {
            foreach (var (key, value) in File.Exists(overrides) ? Read(overrides) : [])
                Override(key, value);
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"RemoteSettings, {overrides} is ignored: {failure.Message}");
        }
    }

    public string? Get(string key) => _values.GetValueOrDefault(key);

    /// <summary>A value of another form than its default, such as a word for a number, is ignored.</summary>
    public void Override(string key, string value)
    {
        if (Get(key) is { } held && FormOf(held) is var form and not JsonValueKind.Undefined && FormOf(value) != form)
            Log.Warning($"RemoteSettings, \"{value}\" is no value for {key}");
        else
            _values[key] = value;
    }

    /// <summary>Lists and objects may be written as JSON or as a text that holds JSON; the game reads both as the text.</summary>
    private static Dictionary<string, string> Read(string path)
    {
        var settings = JsonSerializer.Deserialize<JsonElement>(RegularFile.ReadAllText(path));
        return settings.EnumerateObject().Select(setting => setting.Name).Distinct()
            .ToDictionary(key => key, key => settings.GetText(key));
    }

    private static JsonValueKind FormOf(string text)
    {
        try
        {
            var kind = JsonSerializer.Deserialize<JsonElement>(text).ValueKind;
            return kind is JsonValueKind.Number or JsonValueKind.Array or JsonValueKind.Object ? kind : JsonValueKind.Undefined;
        }
        catch (JsonException)
        {
            return JsonValueKind.Undefined;
        }
    }
}
