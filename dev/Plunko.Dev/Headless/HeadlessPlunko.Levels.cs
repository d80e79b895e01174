using System.Text.Json;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Dev.Headless;

// Getting to a table: shipped levels and made-up ones, with the panel and its rules or without.
public partial class HeadlessPlunko
{
    private readonly Dictionary<string, AssetItemModel> patches = [];

    /// <summary>Stores a map as a patch would, so that the game loads it by that name.</summary>
    public void InstallMap(string name, battleConfig level) =>
        InstallFile(name, FileUtility.StrEncryption(LevelFiles.ToJson(level)));

    /// <summary>Stores any text in the place of a map or a table file.</summary>
    public void InstallFile(string name, string text)
    {
        patches[name] = new AssetItemModel(name, Constants.AssetTypeMap, $"/{name}.txt", long.MaxValue);
        AtomicFile.WriteAllText($"{Constants.PatchDir}{name}.txt", text);
        AtomicFile.WriteAllText(
            $"{Constants.PatchDir}{Constants.ManifestFile}.json", JsonSerializer.Serialize(new { items = patches.Values }));
        Await(Service.Asset.Initialize);
    }

    /// <summary>Enters a level as the entry screen's start button does.</summary>
    /// <returns>Whether it started.</returns>
    public bool EnterLevel(DungeonModel row)
    {
        _ = Messages;
        return Await(() => DumgeonMgr.Instance.EnterDungeon(row));
    }

    /// <summary>Sets a level up without the panel: no hit points, no fouls, and nothing over the table.</summary>
    public void OpenTable(DungeonModel row)
    {
        _ = Messages;
        Await(async () =>
        {
            DumgeonMgr.Instance.SetDungeonConfig(row);
            await DumgeonMgr.Instance.ReloadBatScene();
            new Node(nameof(FreePlay)).Add<FreePlay>();
            await GameMgr.Instance!.OnBattleSceneLoadedPve(row.BattleCfg);
        });
    }
}
