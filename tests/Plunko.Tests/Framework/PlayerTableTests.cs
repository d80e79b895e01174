/*
 * Checks how the player's records for user, dungeon, bag and chest are changed, saved, loaded and
 * repaired. The rule throughout is that a number out of range is read at the nearest bound its
 * field allows, while a value of the wrong kind sets its whole record aside under a name such as
 * User.broken-1 and starts that record afresh. Some tests put a document into the store and call
 * DataBase.Load, others write the player file first and start a game on it. The last test compares
 * the records before and after a process that ends without a proper close.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plunko.Desktop;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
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
        // Saving clears the dirty flags left by the start, so the check below sees only the calls
        // in between.
        DataBase.Save();

        // None of these changes anything: an amount of zero, a star taken from none, the level
        // already held, an item not held and a chest that does not exist. They must neither mark a
        // record dirty nor raise an event.
        DataBase.User.AddGold(0);
        DataBase.User.AddStar(-1);
        DataBase.User.SetLv(1);
        DataBase.Bag.AddItem(5, -1);
        DataBase.Chest.OpenPvpChest(2);
        Assert.False(DataBase.User.IsDirty || DataBase.Bag.IsDirty || DataBase.Chest.IsDirty);

        DataBase.User.AddGold(300);
        // 300 less 500 stops at 0, but the event still carries the -500 that was asked for.
        DataBase.User.AddGold(-500);
        DataBase.User.SetLv(4);
        DataBase.Bag.AddItem(5, 2);
        // 2 plus int.MaxValue would wrap to a negative number, so the total stops at int.MaxValue.
        DataBase.Bag.AddItem(5, int.MaxValue);
        Assert.Equal([(UserProp.Gold, 300, 300), (UserProp.Gold, 0, -500), (UserProp.Lv, 4, 1)], props);
        Assert.Equal([(5, 2, 2), (5, int.MaxValue, int.MaxValue)], items);
    }

    [GameFact]
    public void APartialDocumentIsRepairedWithoutBeingRewritten()
    {
        using var game = new RulesGame();
        DataBase.Save();
        // Missing and unusable members get the values of a new player: level 0 becomes 1, and the
        // absent id and registration time are filled in. The unknown member Retired is ignored.
        DataManager.SaveData("User", """{"Gold": 7, "Lv": 0, "RewardedDungeonChest": null, "Retired": true}""");
        DataManager.SaveData("Dungeon", """{"States": {"7": {"IsPass": true, "Stars": 2}}}""");
        DataBase.Load();

        var user = DataBase.User;
        Assert.Equal((7, 1, 36, Clock.UtcNow), (user.Gold, user.Lv, user.Uuid.Length, user.RegTime));
        // The repair does not mark the record dirty, so loading alone causes no write. A null
        // chest list counts as empty.
        Assert.False(user.IsDirty || user.IsDungeonChestRewarded(1));
        Assert.True(DataBase.Dungeon.GetDungeonState(7, out var state) && state is { IsPass: true, Stars: 2 });
    }

    [GameFact]
    public void EveryDocumentThatFailsToLoadIsKept()
    {
        using var game = new RulesGame();
        // These fail in three ways: text cut off, a word where a number belongs, and a null that
        // parses but yields no record.
        string[] broken = ["""{"Gold": 12, "St""", """{"Gold": "much"}""", "null"];
        foreach (string document in broken)
        {
            // Load sets the bad document aside and Save writes a fresh record in its place, which
            // the next round overwrites. The copies must take new numbers, or the third would
            // replace the first.
            DataManager.SaveData("User", document);
            DataBase.Load();
            DataBase.Save();
        }

        Assert.Equal(broken, Enumerable.Range(1, 3).Select(number => DataManager.GetData($"User.broken-{number}")));
        Assert.Equal(1, JsonSerializer.Deserialize<UserRecord>(DataManager.GetData("User")!)!.Lv);
    }

    /// <summary>
    /// The last argument is the level shown afterwards: 1 where the user record itself is damaged,
    /// 4 where another one is and the user's survives.
    /// </summary>
    [GameTheory]
    [InlineData("User", """{"Lv": 7, "Gold": 12, "St""", true, 1)]
    [InlineData("User", """{"Lv": 7, "Gold": "much", "UsingCueId": 1000}""", true, 1)]
    [InlineData("Dungeon", """{"States": {"10001": {"IsPass": "yes", "Stars": 2}}}""", true, 4)]
    [InlineData("Dungeon", """[10001]""", false, 4)]
    [InlineData("Bag", "5", false, 4)]
    [InlineData("Chest", "null", false, 4)]
    public void ADamagedRecordIsKeptAndThePlayerIsToldOnceWhatStartsAfresh(string table, string record, bool isText, int lv)
    {
        using var folder = new TemporaryFolder();
        string file = Path.Combine(folder.Path, LocalDeviceServices.StoreFileName);
        var stored = new JsonObject { ["User"] = """{"Lv": 4, "Gold": 500, "UsingCueId": 1000}""" };
        // A record is normally a JSON document held as a string. With isText false it goes in as a
        // bare array, number or null, so the store itself holds the wrong kind.
        stored[table] = isText ? JsonValue.Create(record) : JsonNode.Parse(record);
        File.WriteAllText(file, stored.ToJsonString());

        // The first start runs in isolation, so the second one below shares only the folder with
        // it and none of its static state.
        var (told, menu, logged) = Isolation.Run(
            static folder =>
            {
                using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder });
                game.Run(0.5);
                // The texts are taken twice, with the notice open and again after Ok, when the
                // menu shows the level.
                string told = string.Join(" | ", game.TextsShown);
                game.Press("Ok");
                game.Run(0.5);
                return (told, string.Join(" | ", game.TextsShown), game.Logged.Select(entry => entry.Message).ToList());
            },
            folder.Path);
        using var again = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        again.Run(0.5);

        // The player reads what the record held; the log, for whoever looks into the file, names the record and its copy.
        string kept = $"{table}.broken-1";
        string what = Localization.Get($"Save_{table}Record");
        Assert.Contains(Localization.Get("Save_RecordSetAside", ("what", what), ("file", file)), told);
        Assert.DoesNotContain(".broken-", told, StringComparison.Ordinal);
        Assert.Contains($"Table:{table} load failed.", logged);
        Assert.Contains($"Table:{table} is kept as {kept}.", logged);
        Assert.Contains($"Lv {lv}", menu); // the rest of the file is still the player's
        Assert.DoesNotContain(again.TextsShown, text => text.Contains(what, StringComparison.Ordinal));
        // The copy is a string even where the record was not one: the array comes back as the text
        // [10001].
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
        var stored = new JsonObject
        {
            ["User"] = """{"Lv": 7, "Gold": "much", "UsingCueId": 1000}""",
            ["Dungeon"] = """{"States": {"10001": {"IsPass": "yes"}}}""",
            ["Bag"] = """{"Items": {"1000": 1, "cue": 2}}""",
            ["Chest"] = "[]",
        };
        // Four damaged records and a cut-off preferences file make five notices, which is the
        // count of the loop below.
        WritePlayerFile(folder, stored);
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), "{ \"KBgmOn\": ");

        using var game = TestGame.Boot(new HeadlessOptions { DataFolder = folder, SystemLanguage = language });
        List<string> faults = [];
        for (int notice = 0; notice < 5; notice++)
        {
            // The notices come one after another, so the text faults must be gathered before Ok
            // closes the dialog and brings up the next.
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

        // The damaged user record starts anew with cue 1000 in use, but the bag is intact. Setting
        // up the new user must not add a second cue or put its level back from 5 to 1.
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

        // One price is paid and one item is held, which shows that the count started from 0.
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
        // Looking for a leading minus sign covers the texts of both screens without naming the
        // figures they show.
        Assert.DoesNotContain(campaign.Concat(lobby), text => text.StartsWith('-'));
        Assert.True(DataBase.Dungeon.GetDungeonState(10001, out var won) && won is { IsPass: true, Stars: 0 });
        Assert.Equal((0, 0, 0), (DataBase.User.Gold, DataBase.User.Cup, DataBase.User.Star));
    }

    /// <summary>
    /// The large figures lie just past int, just past long and near the end of double, so reading
    /// through a wider integer would not be enough. Fractions are cut, not rounded: 12.9 gives 12.
    /// The floor comes after the cut, so a level of 0.5 becomes 0 and then 1. Of two members with
    /// the same name, the last one counts.
    /// </summary>
    [GameTheory]
    [InlineData("\"Cup\": 1e308", 1, int.MaxValue)]
    [InlineData("\"Cup\": 2147483648", 1, int.MaxValue)]
    [InlineData("\"Cup\": 9223372036854775808", 1, int.MaxValue)]
    [InlineData("\"Cup\": -1e308", 1, 0)]
    [InlineData("\"Cup\": 12.9", 1, 12)]
    [InlineData("\"Cup\": 3, \"Cup\": 1e308", 1, int.MaxValue)]
    [InlineData("\"Lv\": 1e308", int.MaxValue, 0)]
    [InlineData("\"Lv\": 0.5", 1, 0)]
    public void AFigureBeyondWhatItsFieldHoldsIsReadAtItsBoundAndThePlayerStaysWhoTheyWere(string figure, int lv, int cup)
    {
        using var game = new RulesGame();
        const string id = "6f9619ff-8b86-d011-b42d-00c04fc964ff";
        // The other members are valid and must come through unchanged. If the record were set
        // aside, the id and registration time would be those of a new player.
        DataManager.SaveData("User", $$"""{"Gold": 5, {{figure}}, "RegTime": "2024-01-31T23:40:00Z", "Uuid": "{{id}}"}""");
        DataBase.Load();

        var user = DataBase.User;
        var registered = new DateTime(2024, 1, 31, 23, 40, 0);
        Assert.Equal((lv, cup, 5, id, registered), (user.Lv, user.Cup, user.Gold, user.Uuid, user.RegTime));
        Assert.Empty(DataBase.TakeSetAside());
    }

    [GameFact]
    public void FiguresAtTheBoundOfTheirFieldsLeaveTheMapAndTheLobbyWhole()
    {
        using var folder = new TemporaryFolder();
        var stored = new JsonObject
        {
            ["User"] = """{"Lv": 1e308, "Gold": 1e308, "Cup": 1e308, "Star": 1e308, "UsingCueId": 1000}""",
            ["Dungeon"] = """
                {"States": {"10001": {"IsOpened": true, "IsPass": true, "Stars": 1e308}}, "LastOpenedDungeonId": 1e308}
                """,
        };
        WritePlayerFile(folder.Path, stored);

        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        game.Run(0.5);
        var campaign = game.TextsShown;
        game.GoToMenu(GameDefine.G_MainPanPvpIdx);

        // A level reached that far once overflowed the end of the map, which then showed no level at all.
        Assert.Contains("Lv 2147483647", campaign);
        // The last opened level is far beyond the end of the map here, so the map must still find
        // levels to show.
        Assert.All(["1", "10"], level => Assert.Contains(level, campaign));
        // The cups, 2147483647, are shortened for display.
        Assert.Contains("2.1B", game.TextsShown);
    }

    [GameFact]
    public void EveryFigureOfEveryRecordIsReadWithinWhatItsFieldHolds()
    {
        using var game = new RulesGame();
        // The four documents put oversized, negative and fractional numbers into plain members,
        // lists, dictionaries and nested objects, since the bounds must hold at all of these
        // depths.
        DataManager.SaveData("User", """
            {"Lv": 3, "Exp": 1e308, "Gold": 2147483648, "Star": -1e308, "Currency": 9223372036854775808,
             "RewardedDungeonChest": [1, 1e308, 2.5], "StartupTimes": 1e308, "UsingCueId": 1200.7}
            """);
        DataManager.SaveData("Dungeon", """
            {"States": {"10001": {"IsPass": true, "Stars": 2147483648}, "10002": {"Stars": 1.5}},
             "LastOpenedDungeonId": 10002.9}
            """);
        DataManager.SaveData("Bag", """
            {"Items": {"5": 1e308, "1": 2.5, "1200": -1e308}, "CueLevels": {"1200": 1e308, "1201": -3},
             "CueForces": {"1200": [1e308, -1e39]}}
            """);
        DataManager.SaveData("Chest", """
            {"PvpChests": {"0": {"ChestId": 7, "State": 9, "UnlockedTime": 1e308},
                           "1": {"ChestId": 7, "State": -2, "UnlockedTime": -1e308}},
             "CueUnlockProgresses": {"1200": 2147483648}}
            """);
        DataBase.Load();

        var (user, bag) = (DataBase.User.Record, DataBase.Bag.Record);
        const int Most = int.MaxValue;
        Assert.Equal(
            (3, Most, Most, 0, Most, Most, 1200),
            (user.Lv, user.Exp, user.Gold, user.Star, user.Currency, user.StartupTimes, user.UsingCueId));
        // List entries follow the same rule as members: 1e308 stops at int.MaxValue and 2.5 is cut
        // to 2.
        Assert.Equal([1, Most, 2], user.RewardedDungeonChest);
        Assert.Equal((Most, 1, 10002), (State(10001).Stars, State(10002).Stars, DataBase.Dungeon.LastOpenedDungeonId));
        // An amount below none becomes 0 and its entry stays in the bag, whereas a cue level of -3
        // becomes 1.
        Assert.Equal([(5, Most), (1, 2), (1200, 0)], bag.Items.Select(item => (item.Key, item.Value)));
        Assert.Equal((Most, 1), (bag.CueLevels[1200], bag.CueLevels[1201]));
        // Both forces exceed what a float can hold, about 3.4e38, and must end at its finite
        // limits instead of infinity.
        Assert.Equal([float.MaxValue, -float.MaxValue], bag.CueForces[1200]);
        var (late, early) = (DataBase.Chest.Record.PvpChests[0], DataBase.Chest.Record.PvpChests[1]);
        // A state outside the enum goes to the nearest end: 9 to Available and -2 to Owned. Times
        // are bounded as long and never go below 0.
        Assert.Equal((PvpChestState.Available, long.MaxValue), (late.State, late.UnlockedTime));
        Assert.Equal((PvpChestState.Owned, 0L), (early.State, early.UnlockedTime));
        Assert.Equal(Most, DataBase.Chest.GetCueUnlockProgress(1200));
        Assert.Empty(DataBase.TakeSetAside());

        // An id without a state gives the default one, so a lost level fails the comparison above
        // instead of throwing here.
        static DungeonState State(int id) => DataBase.Dungeon.GetDungeonState(id, out var state) ? state : default;
    }

    [GameFact]
    public void AValueOfTheWrongKindSetsItsRecordAsideWhole()
    {
        using var game = new RulesGame();
        // Each record has one value of the wrong kind beside good ones: a null number, a number in
        // quotes, an item id too large for int, and a word for a state. Too large a number is
        // bounded as a value, but not as a key.
        string[] records =
        [
            """{"Lv": 7, "Star": null, "Uuid": "theirs"}""",
            """{"States": {"10001": {"IsPass": true, "Stars": "3"}}, "LastOpenedDungeonId": 10002}""",
            """{"Items": {"1000": 1, "99999999999": 1}}""",
            """{"PvpChests": {"0": {"ChestId": 7, "State": "open"}}}""",
        ];
        // Zip pairs by position, so the documents above must stay in the order of the Tables enum.
        foreach (var (table, record) in Enum.GetValues<Tables>().Zip(records))
            DataManager.SaveData(table.ToString(), record);
        DataBase.Load();

        // Read in part, a record would mix what the player had with what a new one has, and be neither.
        Assert.Equal(Enum.GetValues<Tables>(), DataBase.TakeSetAside());
        Assert.Equal(records, Enum.GetValues<Tables>().Select(table => DataManager.GetData($"{table}.broken-1")));
        Assert.Equal((1, 0, false), (DataBase.User.Lv, DataBase.Dungeon.LastOpenedDungeonId, DataBase.Chest.TryGetPvpChest(0, out _)));
        Assert.Equal(0, DataBase.Bag.AmountOf(1000));
    }

    [GameFact]
    public void TheMatchRecordReadsItsFiguresWithinTheirFieldsButNotAValueOfTheWrongKind()
    {
        using var game = new RulesGame();
        var net = PvpNetMsgMgr.Instance;
        // The match record is kept in the preferences, outside the four tables, but its numbers
        // are bounded in the same way.
        Prefs.SetString(MatchPrefs.RecordInfoKey, """
            {"sRid": "R-1", "pvpLevelId": 1e308, "cupsTaken": 2147483648, "firstShootFactor": 2.5, "saveTime": -1,
             "myBallColor": -1e308, "enyInfo": {"score": 1e39, "cueId": 1200},
             "liveBall": [{"id": 8, "pos": {"x": 1e39, "y": 0, "z": 0}}]}
            """);
        Prefs.SetString(MatchPrefs.RecordTimesKey, """
            {"startGameTime": 1e308, "turnPlayer": 9223372036854775808, "playerTotalTime": -1e39}
            """);

        Assert.True(net.LoadBatRecordInfo());
        var (record, times) = (PvpNetMsgMgr.G_BatRecordInfo, PvpVirtualSvrMgr.G_BatRecordTimes);
        // Here the bounds are those of the type alone: the ball colour falls to int.MinValue,
        // while the unsigned save time turns -1 into 0.
        Assert.Equal(
            ("R-1", int.MaxValue, int.MaxValue, 2, 0UL, int.MinValue),
            (record.sRid, record.pvpLevelId, record.CupsTaken, record.firstShootFactor, record.saveTime, record.myBallColor));
        Assert.Equal((float.MaxValue, 1200), (record.enyInfo.score, record.enyInfo.cueId));
        Assert.Equal(float.MaxValue, Assert.Single(record.liveBall).pos.X);
        Assert.Equal((ulong.MaxValue, int.MaxValue), (times.startGameTime, times.turnPlayer));
        Assert.Equal(-float.MaxValue, times.playerTotalTime);

        // A ball that cannot be read is not left out of a match that goes on: the record is damaged, as before.
        Prefs.SetString(MatchPrefs.RecordInfoKey, """{"sRid": "R-1", "liveBall": [{"id": 8}, {"id": "nine"}]}""");
        Assert.False(net.LoadBatRecordInfo());
    }

    /// <summary>
    /// These levels lie below 1 or are cut to 0, as 0.5 is. Each must be read as 1, so that the
    /// next step leads to level 2 at the first step's price.
    /// </summary>
    [GameTheory]
    [InlineData("-3")]
    [InlineData("0")]
    [InlineData("-1e308")]
    [InlineData("0.5")]
    public void ACueBelowLevelOneInTheFileLevelsUpAsFromLevelOne(string level)
    {
        using var folder = new TemporaryFolder();
        var stored = new JsonObject
        {
            ["User"] = """{"Lv": 4, "Gold": 1000, "UsingCueId": 1000}""",
            ["Bag"] = $$$"""{"Items": {"1000": 1, "1200": 1, "200": 30}, "CueLevels": {"1000": 1, "1200": {{{level}}}}}""",
        };
        WritePlayerFile(folder.Path, stored);

        using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder.Path });
        game.Press("Main_Cues");
        game.WaitFor<CueView>();
        game.Press("Cue_FragmentTab");
        game.Press("Cue_LevelUp");
        game.Run(1);

        // The first step up costs one fragment unit and one gold unit.
        Assert.Equal((2, 30 - 4, 1000 - 100), (DataBase.Bag.GetCueLv(1200), DataBase.Bag.AmountOf(200), DataBase.User.Gold));
    }

    [Fact]
    public void ThePlayerSurvivesADeathWithoutPauseOrQuit()
    {
        using var folder = new TemporaryFolder();
        // Both halves run in isolation, so the temporary folder is the only thing that can carry
        // state from one to the other.
        string before = Isolation.Run(PlayAndDie, folder.Path);

        Assert.Equal(before, Isolation.Run(Restart, folder.Path));
        Assert.Contains("[0.5,0.25]", before, StringComparison.Ordinal);

        static string PlayAndDie(string remains)
        {
            // German writes 0.5 as 0,5, so a save that followed the culture would damage the aim
            // line's numbers.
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
                // The copy is made before the game is disposed, so nothing written while closing
                // can reach the folder used for the restart.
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
        // Both numbers are exact in binary, so they appear in the JSON as [0.5,0.25], the text the
        // test looks for.
        DataBase.Bag.UpdateCueAimLine(1200, 0.5f, 0.25f);
        DataBase.Chest.AddPvpChest(2, 7, 1);
        // This must stay the last change to the records and the next line the last to the
        // preferences, because the test waits for these two to reach the disk.
        DataBase.Chest.UnlockPvpChest(2, 987654321);
        Service.Storage.Default.Save(Constants.KBgmOn, 0);
    }

    /// <summary>
    /// The default passed to Load is 1 while ChangeEverything saves 0, so a lost preference shows
    /// as a difference.
    /// </summary>
    private static string Describe() => JsonSerializer.Serialize<object[]>(
    [
        DataBase.User.Record, DataBase.Dungeon.Record, DataBase.Bag.Record, DataBase.Chest.Record,
        Service.Storage.Default.Load(Constants.KBgmOn, 1),
    ]);

    /// <summary>
    /// The file is one JSON object with a member per table, so a record left out of it is simply
    /// missing at the start.
    /// </summary>
    private static void WritePlayerFile(string folder, JsonObject records) =>
        File.WriteAllText(Path.Combine(folder, LocalDeviceServices.StoreFileName), records.ToJsonString());
}
