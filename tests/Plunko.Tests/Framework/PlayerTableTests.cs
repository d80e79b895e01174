using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plunko.Desktop;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

public class PlayerTableTests
{
    [GameFact]
    public void ChangesAreFlooredAndAnnouncedWithTheAmountAskedFor()
    {
        using var game = new RulesGame();
        List<(UserProp, int, int)> props = [];
        List<(int, int, int)> items = [];
        EventBus.Subscribe<UserProp, int, int>(
            BusEventName.UserPropChanged, (prop, total, amount) => props.Add((prop, total, amount)));
        EventBus.Subscribe<int, int, int>(BusEventName.BagItemChanged, (id, total, amount) => items.Add((id, total, amount)));
        DataBase.Save();

        DataBase.User.AddGold(0);
        DataBase.User.AddStar(-1);
        DataBase.User.SetLv(1);
        DataBase.Bag.AddItem(5, -1);
        DataBase.Chest.OpenPvpChest(2);
        Assert.False(DataBase.User.IsDirty || DataBase.Bag.IsDirty || DataBase.Chest.IsDirty);

        DataBase.User.AddGold(300);
        DataBase.User.AddGold(-500);
        DataBase.User.SetLv(4);
        DataBase.Bag.AddItem(5, 2);
        DataBase.Bag.AddItem(5, int.MaxValue);
        Assert.Equal([(UserProp.Gold, 300, 300), (UserProp.Gold, 0, -500), (UserProp.Lv, 4, 1)], props);
        Assert.Equal([(5, 2, 2), (5, int.MaxValue, int.MaxValue)], items);
    }

    [GameFact]
    public void APartialDocumentIsRepairedWithoutBeingRewritten()
    {
        using var game = new RulesGame();
        DataBase.Save();
        DataManager.SaveData("User", """{"Gold": 7, "Lv": 0, "RewardedDungeonChest": null, "Retired": true}""");
        DataManager.SaveData("Dungeon", """{"States": {"7": {"IsPass": true, "Stars": 2}}}""");
        DataBase.Load();

        var user = DataBase.User;
        Assert.Equal((7, 1, 36, Clock.UtcNow), (user.Gold, user.Lv, user.Uuid.Length, user.RegTime));
        Assert.False(user.IsDirty || user.IsDungeonChestRewarded(1));
        Assert.True(DataBase.Dungeon.GetDungeonState(7, out var state) && state is { IsPass: true, Stars: 2 });
    }

    [GameFact]
    public void EveryDocumentThatFailsToLoadIsKept()
    {
        using var game = new RulesGame();
        string[] broken = ["""{"Gold": 12, "St""", """{"Gold": "much"}""", "null"];
        foreach (string document in broken)
        {
            DataManager.SaveData("User", document);
            DataBase.Load();
            DataBase.Save();
        }

        Assert.Equal(broken, Enumerable.Range(1, 3).Select(number => DataManager.GetData($"User.broken-{number}")));
        Assert.Equal(1, JsonSerializer.Deserialize<UserRecord>(DataManager.GetData("User")!)!.Lv);
    }

    [GameTheory]
    [InlineData("User", """{"Lv": 7, "Gold": "much", "UsingCueId": 1000}""", true)]
    [InlineData("User", """{"Lv": 7, "Gold": 3000000000, "UsingCueId": 1000}""", true)]
    [InlineData("Dungeon", """{"States": {"10001": {"IsPass": "yes", "Stars": 2}}}""", true)]
    [InlineData("Dungeon", """[10001]""", false)]
    [InlineData("Bag", "5", false)]
    [InlineData("Chest", "null", false)]
    public void ADamagedRecordIsKeptAndThePlayerIsToldOnceWhereItsCopyIs(string table, string record, bool isText)
    {
        using var folder = new TemporaryFolder();
        string file = Path.Combine(folder.Path, LocalDeviceServices.StoreFileName);
        var stored = new JsonObject { ["User"] = """{"Lv": 4, "Gold": 500, "UsingCueId": 1000}""" };
        stored[table] = isText ? JsonValue.Create(record) : JsonNode.Parse(record);
        File.WriteAllText(file, stored.ToJsonString());

        var (told, menu) = Isolation.Run(
            static folder =>
            {
                using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder });
                game.Run(0.5);
                string told = string.Join(" | ", game.TextsShown);
                game.Press("Ok");
                game.Run(0.5);
                return (told, string.Join(" | ", game.TextsShown));
            },
            folder.Path);
        using var again = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        again.Run(0.5);

        string kept = $"{table}.broken-1";
        Assert.Contains(Localization.Get("Save_RecordSetAside", ("record", kept), ("file", file)), told);
        Assert.Contains(table == "User" ? "Lv 1" : "Lv 4", menu); // the rest of the file is still the player's
        Assert.DoesNotContain(again.TextsShown, text => text.Contains(kept, StringComparison.Ordinal));
        Assert.Equal(record, JsonNode.Parse(File.ReadAllText(file))![kept]!.GetValue<string>());
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    public void TheNoticesOfWhatWasSetAsideCanBeReadWhereverTheDataFolderLies(string language)
    {
        // As deep as a data folder under a long user name on Windows: a path too wide for the dialog must still break.
        using var root = new TemporaryFolder();
        string folder = Directory.CreateDirectory(Path.Combine(root.Path, "Users", "Maximilian.Mustermann", "AppData", "Roaming", "Plunko")).FullName;
        var stored = new JsonObject { ["User"] = """{"Lv": 7, "Gold": 3000000000, "UsingCueId": 1000}""" };
        WritePlayerFile(folder, stored);
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), "{ \"KBgmOn\": ");

        using var game = TestGame.Boot(new HeadlessOptions { DataFolder = folder, SystemLanguage = language });
        List<string> faults = [];
        for (int notice = 0; notice < 2; notice++)
        {
            game.Run(0.5);
            Assert.True(Controller.UI.IsPresent(ViewId.TipsDialog));
            faults.AddRange(game.TextFaults);
            game.Press("Ok");
        }

        game.TakeFailures();
        Assert.Empty(faults);
    }

    [GameFact]
    public void APlayerWhoseFiguresAreSetAsideKeepsTheFirstCueAsUpgraded()
    {
        using var folder = new TemporaryFolder();
        var stored = new JsonObject
        {
            ["User"] = """{"Lv": 7, "Gold": "much", "UsingCueId": 1000}""",
            ["Bag"] = """{"Items": {"1000": 1}, "CueLevels": {"1000": 5}}""",
        };
        WritePlayerFile(folder.Path, stored);

        using var game = TestGame.Blank(new HeadlessOptions { DataFolder = folder.Path });

        Assert.Equal((1000, 1, 5), (DataBase.User.UsingCueId, DataBase.Bag.AmountOf(1000), DataBase.Bag.GetCueLv(1000)));
    }

    [GameFact]
    public void AnItemHeldBelowNoneInTheFileIsBoughtInFull()
    {
        using var folder = new TemporaryFolder();
        var stored = new JsonObject
        {
            ["User"] = """{"Lv": 4, "Gold": 500, "UsingCueId": 1000}""",
            ["Bag"] = """{"Items": {"1000": 1, "1": -3}, "CueLevels": {"1000": 1}}""",
        };
        WritePlayerFile(folder.Path, stored);

        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        game.Press("Level10001");
        game.WaitFor<DungeonEnterView>();
        game.Press("Item1");

        Assert.Equal((500 - Config.Items.Get(ItemId.Hp)!.Price, 1), (DataBase.User.Gold, DataBase.Bag.AmountOf(ItemId.Hp)));
    }

    [GameFact]
    public void FiguresBelowTheirFloorInTheFileAreReadAsTheFloor()
    {
        using var folder = new TemporaryFolder();
        var stored = new JsonObject
        {
            ["User"] = """{"Lv": -3, "Gold": -5000, "Cup": -20, "Star": -2, "UsingCueId": 1000}""",
            ["Dungeon"] = """{"States": {"10001": {"IsOpened": true, "IsPass": true, "Stars": -2}}, "LastOpenedDungeonId": 10002}""",
        };
        WritePlayerFile(folder.Path, stored);

        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        game.Run(0.5);
        var campaign = game.TextsShown;
        game.GoToMenu(GameDefine.G_MainPanPvpIdx);
        var lobby = game.TextsShown;

        Assert.Contains("Lv 1", campaign);
        Assert.DoesNotContain(campaign.Concat(lobby), text => text.StartsWith('-'));
        Assert.True(DataBase.Dungeon.GetDungeonState(10001, out var won) && won is { IsPass: true, Stars: 0 });
        Assert.Equal((0, 0, 0), (DataBase.User.Gold, DataBase.User.Cup, DataBase.User.Star));
    }

    [Fact]
    public void ThePlayerSurvivesADeathWithoutPauseOrQuit()
    {
        using var folder = new TemporaryFolder();
        string before = Isolation.Run(PlayAndDie, folder.Path);

        Assert.Equal(before, Isolation.Run(Restart, folder.Path));
        Assert.Contains("[0.5,0.25]", before, StringComparison.Ordinal);

        static string PlayAndDie(string remains)
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var game = new RulesGame();
            game.Step();
            game.Do(ChangeEverything);
            game.Step();

            // What is on disk while the game still runs is all that a killed process leaves.
            var lastChanges = new[] { (LocalDeviceServices.StoreFileName, "987654321"), ("__DefaultDB__", "KBgmOn") };
            foreach (var (file, change) in lastChanges)
            {
                string path = Path.Combine(game.DataFolder, file);
                game.PumpUntil(() => File.Exists(path) && File.ReadAllText(path).Contains(change, StringComparison.Ordinal));
                File.Copy(path, Path.Combine(remains, file));
            }

            return Describe();
        }

        static string Restart(string dataFolder)
        {
            using var game = new RulesGame(dataFolder);
            return Describe();
        }
    }

    private static void ChangeEverything()
    {
        DataBase.User.AddGold(1234);
        DataBase.Dungeon.UpdateDungeonState(7, new DungeonState(true, true, false, 2));
        DataBase.Bag.AddItem(1200, 1);
        DataBase.Bag.AddItem(1000, 1);
        DataBase.Bag.UpdateCueAimLine(1200, 0.5f, 0.25f);
        DataBase.Chest.AddPvpChest(2, 7, 1);
        DataBase.Chest.UnlockPvpChest(2, 987654321);
        Service.Storage.Default.Save(Constants.KBgmOn, 0);
    }

    private static string Describe() => JsonSerializer.Serialize<object[]>(
    [
        DataBase.User.Record, DataBase.Dungeon.Record, DataBase.Bag.Record, DataBase.Chest.Record,
        Service.Storage.Default.Load(Constants.KBgmOn, 1),
    ]);

    private static void WritePlayerFile(string folder, JsonObject records) =>
        File.WriteAllText(Path.Combine(folder, LocalDeviceServices.StoreFileName), records.ToJsonString());
}
