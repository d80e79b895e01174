using System.Globalization;
using System.Text.Json;
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>After how many shots without a pot, by range of levels, the cue starts to find a pot by itself.</summary>
public sealed class AutoAimRules
{
    private readonly List<(int First, int Last, int Misses)> rules = [];

    /// <summary>Reads entries such as {"lvs": "5-10", "cues": "3"}, up to the first that is malformed.</summary>
    public static AutoAimRules FromRemoteConfig()
    {
        var read = new AutoAimRules();
        string json = RemoteConfig.GetString(RemoteKey.PassLevelAutoAim);
        try
        {
            foreach (var entry in json == "" ? [] : JsonSerializer.Deserialize<List<Dictionary<string, string>?>>(json) ?? [])
                read.rules.Add(Parse(entry));
        }
        catch (Exception failure) when (failure is JsonException or FormatException)
        {
            Log.Error($"AutoAimRules FromRemoteConfig, {failure.Message}");
        }

        return read;
    }

    public bool IsEarned(int levelId, int misses) =>
        rules.Exists(rule => levelId >= rule.First && levelId <= rule.Last && misses >= rule.Misses);

    private static (int, int, int) Parse(Dictionary<string, string>? entry) =>
        entry?.GetValueOrDefault("lvs")?.Split('-') is [var from, var to, ..]
        && int.TryParse(from, CultureInfo.InvariantCulture, out int first)
        && int.TryParse(to, CultureInfo.InvariantCulture, out int last)
        && int.TryParse(entry.GetValueOrDefault("cues"), CultureInfo.InvariantCulture, out int misses)
            ? (first, last, misses)
            : throw new FormatException("an entry needs a range of levels and a count");
}
