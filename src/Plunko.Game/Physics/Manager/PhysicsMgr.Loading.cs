using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Tools;

namespace Plunko.Game.Physics;

// Reads a level's map file and table file into one record in scene coordinates.
public sealed partial class PhysicsMgr
{
    private static string _sCurMapName = "";

    // What was read last is reused only while its text is the same: an edit or a patch keeps a file's name.
    private static (string Text, battleConfig Level)? lastLevel;
    private static string? lastTableText;

    /// <summary>The level map file that was read last.</summary>
    public static string GetCurMapName() => _sCurMapName;

    /// <summary>Reads a level map file as it stands: in file coordinates and without its table.</summary>
    /// <exception cref="InvalidDataException">The file is missing or broken.</exception>
    public static async Task<battleConfig> LoadSceneConfig(string mapName) =>
        LevelFiles.ParseLevel(await LoadLevelJson(mapName), mapName);

    /// <summary>The stored text of a level map file, after fetching a newer copy if there is one that the table can play.</summary>
    public static async Task<string?> LoadGameMapString(string mapName)
    {
        if (Service.Asset.HasRemoteUpdate(mapName))
            await DownloadMap(mapName);
        return await PlayableMapString(mapName, LoadTableText, GameDefine.G_fStaticBallScale);
    }

    /// <summary>
    /// The balls and pockets of a campaign level's map as it would be played now, with no fetching; null when the map or
    /// its table is not at hand or cannot be read.
    /// </summary>
    /// <remarks>Judged with the campaign's balls, also when the tables are read again during a match.</remarks>
    public static async Task<MapFacts?> FactsAtHand(string mapName)
    {
        try
        {
            if (await PlayableMapString(mapName, TableTextAtHand, GameDefine.G_fStaticBallScaleOriValue) is not { } stored)
                return null;
            var level = LevelFiles.ParseLevel(FileUtility.ReStrEncryption(stored), mapName);
            return MapFacts.Of(level.ball, LevelFiles.ParseTable(await TableTextAtHand(level.common), level.common).pocket);
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            return null;
        }
    }

    // As the table will be played: a stored table file that the table cannot play gives way to the shipped one.
    private static Task<string?> TableTextAtHand(string commonName) => Task.FromResult(TableFileRules.Playable(commonName));

    private static async Task<string?> PlayableMapString(string mapName, Func<string, Task<string?>> tableText, float ballScale)
    {
        // An earlier build stored whatever the asset host sent, which may be a map that the table cannot play.
        string? stored = await Service.Loader.LoadStringAsync(mapName, AssetLoadType.LatestLocal);
        if (stored == null || !Service.Asset.HasPatchUpdate(mapName)
            || await MapRules.FaultsOf(stored, mapName, tableText, ballScale) is not [_, ..] faults)
            return stored;

        // A level that only the host has has no shipped map, and then it cannot be played.
        string? shipped = await Service.Loader.LoadStringAsync(mapName, AssetLoadType.Local);
        string instead = shipped == null ? "and no map of that name ships with the game" : "the shipped map stands in";
        Log.Error($"PhysicsMgr, the patch of {mapName} is refused, {instead}: {string.Join("; ", faults)}");
        return shipped;
    }

    /// <summary>Fetches a newer copy of a level map, which replaces the one at hand only when the table can play it.</summary>
    public static Task<bool> DownloadMap(string mapName) => Service.Asset.DownloadAsset(mapName, stored => FaultsOfMap(stored, mapName));

    /// <summary>Fetches a newer copy of a table file, if the host has one, as the level's set-up would.</summary>
    public static Task FetchTable(string commonName) => LoadTableText(commonName);

    // Laid on the table file that the map will be played on, with the balls of the play at hand: a match's are smaller.
    // A level table is weighed only on the maps at hand when it loads, so a map that comes later, one that only the host
    // has or a newer copy, must leave each campaign level that may be played on it the rules that it needs to be won.
    private static async Task<List<string>> FaultsOfMap(string stored, string mapName)
    {
        if (await MapRules.FaultsOf(stored, mapName, LoadTableText, GameDefine.G_fStaticBallScale) is [_, ..] faults)
            return faults;

        var level = LevelFiles.ParseLevel(FileUtility.ReStrEncryption(stored), mapName);
        var table = LevelFiles.ParseTable(await LoadTableText(level.common), level.common);
        return await TableRules.FaultsOfLevelsOn(mapName, MapFacts.Of(level.ball, table.pocket));
    }

    /// <summary>The text of a table file, after fetching a newer copy if there is one that the table can play.</summary>
    private static async Task<string?> LoadTableText(string commonName)
    {
        if (Service.Asset.HasRemoteUpdate(commonName))
            await Service.Asset.DownloadAsset(commonName, stored => Task.FromResult(TableFileRules.FaultsOf(stored, commonName)));
        return TableFileRules.Playable(commonName);
    }

    private static async Task<string> LoadLevelJson(string mapName)
    {
        _sCurMapName = mapName;
        if (!GameDefine.openMobileEdtor || !GameDefine.enterMobileEditor)
            return await LoadGameMapString(mapName) is { } stored ? FileUtility.ReStrEncryption(stored) : "";

        string? path = EditorFiles.PathOf(mapName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private static async Task<battleConfig> InitConfigAsync(string levelName)
    {
        string text = await LoadLevelJson(levelName);
        battleConfig level = lastLevel is { } last && last.Text == text ? last.Level : ParseIntoScene(text, levelName);
        GameCommon.combineBattleData(level, await LoadCommonDeskString(level.common));
        lastLevel = (text, level);
        return level;
    }

    private static battleConfig ParseIntoScene(string text, string levelName)
    {
        battleConfig level = LevelFiles.ParseLevel(text, levelName);
        level.Shift(GameDefine.G_sVecSceneOffset);
        return level;
    }

    /// <summary>Fetches a table file as a level map is fetched, and yields it parsed and in scene coordinates.</summary>
    private static async Task<battleCommonConfig> LoadCommonDeskString(string commonName)
    {
        string? text = await LoadTableText(commonName);
        if (text == lastTableText && GameDefine.battleCommonInfo is { } held)
            return held;

        battleCommonConfig parsed = LevelFiles.ParseTable(text, commonName);
        parsed.Shift(GameDefine.G_sVecSceneOffset);
        (lastTableText, GameDefine.battleCommonInfo) = (text, parsed);
        return parsed;
    }
}
