/*
 * Boots whole games without a window and checks start-up, saving, logging and the services that
 * run along with them. Tests about saving play twice on one data folder: Start opens it under a
 * given locale, MakeProgress changes the player, and DescribePlayer renders the result as one line
 * for comparison. The earlier play runs apart, through Isolation.Run or in a child process,
 * because the game keeps its state in statics that a second game in the same place would share.
 * Changes are made inside game.Do, and game.Run then lets time pass for what follows from them.
 */
using System.Globalization;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// Outlives the games of a test: their using blocks end with the test method, and Dispose runs
    /// after it.
    /// </summary>
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [GameFact]
    public void ANewPlayerGetsTheDefaultCue()
    {
        using var game = TestGame.Blank();

        Assert.Equal((1000, 1, 1), (DataBase.User.UsingCueId, DataBase.Bag.AmountOf(1000), DataBase.Bag.GetCueLv(1000)));
        Assert.Equal(5, CueUtils.GetCueMaxVelocity(1000), 0.0001);
        Assert.True(GameUIMgr.G_bIsPlayerFirstTimeRun);
        Assert.Contains("NewUser_DayHour_2026031420", game.Device.Topics);
        Assert.Equal("GameInit", Scenes.ActiveName);
    }

    /// <summary>
    /// German writes 100.5 with a comma. The last row saves under German and loads under English,
    /// so a number written in the locale's own form would come back wrong or not at all.
    /// </summary>
    [GameTheory]
    [InlineData("en-US", "en-US")]
    [InlineData("de-DE", "de-DE")]
    [InlineData("de-DE", "en-US")]
    public void TheSecondRunFindsTheSamePlayer(string firstLocale, string secondLocale)
    {
        // The lambda is static and gets its inputs as an argument, since it cannot share captured
        // state with this test.
        string before = Isolation.Run(
            static at =>
            {
                using var game = Start(at.Folder, at.Locale);
                game.Do(MakeProgress); // and quit in the same frame
                // Read from memory before the using closes the game, so the test fails if closing
                // does not write the last changes.
                return DescribePlayer();
            },
            (Folder: data.Path, Locale: firstLocale));

        using var game = Start(data.Path, secondLocale);

        Assert.Equal(before, DescribePlayer());
        Assert.False(GameUIMgr.G_bIsPlayerFirstTimeRun);
    }

    [GameFact]
    public void APlayerSurvivesBeingKilledThreeSecondsAfterAChange()
    {
        using var first = ChildProcess.Start(PlayUntilKilled, data.Path);
        // Blocks until the child has printed its player, which it does only after making its
        // progress.
        string? before = first.StandardOutput.ReadLine();
        // Serves as the three seconds' wait and also proves that the child was still running, and
        // had not closed in an orderly way.
        Assert.False(first.WaitForExit(TimeSpan.FromSeconds(3)));
        first.Kill();
        // The child must be gone before the next game opens the same folder.
        first.WaitForExit();

        using var game = Start(data.Path, "en-US");

        Assert.Equal(before, DescribePlayer());
    }

    [GameFact]
    public void WithoutItsTablesTheGameStaysOnTheBootScreenAndTellsTheHostWhy()
    {
        // Only the remote configuration is put into the content folder, so start-up gets past it
        // and then fails on the tables.
        File.Copy(Path.Combine(Dev.Repository.ContentFolder, GameConfig.RemoteConfig), Path.Combine(data.Path, GameConfig.RemoteConfig));
        var told = new List<string>();

        using var game = TestGame.Boot(new HeadlessOptions { ContentFolder = data.Path }, new GameConfig { CannotGoOn = told.Add });

        Assert.Equal(["its configuration tables cannot be read. Reinstall the game."], told);
        Assert.Equal("Bootstrap, Config Initialize failed", game.TakeFailures()[^1].Message);
        Assert.Contains(game.Device.Lines, logged => logged.Line.Contains("Bootstrap, Config Initialize failed"));
        Assert.Equal("", Scenes.ActiveName);
        Assert.Empty(Controller.UI.Present);
    }

    [GameTheory]
    [InlineData("player.json")]
    [InlineData(Prefs.FileName)]
    public void ATruncatedSaveIsSetAsideAndThePlayerIsToldOnceWhereItIsKept(string name)
    {
        string file = Path.Combine(data.Path, name);
        // The text breaks off inside the inner string, so neither the quote nor the brace is ever
        // closed.
        File.WriteAllText(file, """{ "User": "{\"Gold\": 500""");

        string told = Isolation.Run(
            static folder =>
            {
                using var game = TestGame.Blank(new HeadlessOptions { DataFolder = folder });
                game.Run(0.5);
                game.TakeFailures();
                return string.Join(" | ", game.TextsShown);
            },
            data.Path);
        // The first run has moved the file aside, so this one finds no damage and must not show
        // the notice again.
        using var again = TestGame.Blank(new HeadlessOptions { DataFolder = data.Path });
        again.Run(0.5);

        Assert.Contains(Localization.Get("Save_SetAside", ("file", file + ".damaged-1")), told);
        Assert.DoesNotContain(again.TextsShown, text => text.Contains(file, StringComparison.Ordinal));
        Assert.StartsWith("""{ "User": """, File.ReadAllText(file + ".damaged-1"));
    }

    [GameFact]
    public void TheScreenIsKeptAwakeWhileTheGameIsShownAndGivenBackWhenItCloses()
    {
        var game = TestGame.Blank();
        // Kept in a variable because the lists are read after the game has been disposed.
        var device = game.Device;
        Assert.Equal([true], device.ScreenHolds);

        game.Do(() => GameLoop.SetPaused(true)); // minimised
        game.Do(() => GameLoop.SetPaused(false));
        game.Dispose();

        // Start, pause, resume and close, in that order.
        Assert.Equal([true, false, true, false], device.ScreenHolds);
        Assert.Contains(device.Lines, logged => logged.Line == "screen-may-sleep");
    }

    [GameFact]
    public async Task EachFailureReachesTheCrashLogOnce()
    {
        using var game = TestGame.Blank();
        game.Run(1);
        // Counted after a second of play, so that errors from start-up are skipped below.
        int before = game.Device.Lines.Count(logged => logged.Log == Plunko.Desktop.DeviceLog.Errors);

        game.Do(() => Log.Error("Game thread, broke"));
        await Task.Run(() => Log.Error("Worker thread, broke"));
        game.Do(() => Log.Warning("Only a warning"));
        game.TakeFailures();

        string[] reported = [.. game.Device.Lines.Where(logged => logged.Log == Plunko.Desktop.DeviceLog.Errors).Skip(before)
            .Select(logged => logged.Line[..logged.Line.IndexOf('\n', StringComparison.Ordinal)])];
        Assert.Equal(["Game thread, broke", "Worker thread, broke"], reported);
    }

    [GameFact]
    public async Task CompilingAheadFinishesWithoutAFault()
    {
        using var game = TestGame.Blank();

        // A player's game starts it; a method the runtime refuses must not fault the task, and a second start is the same task.
        Assert.Same(CodeWarmer.Start(), CodeWarmer.Start());
        // Its threads run below normal priority, so the rest of the suite can hold them back for a long while; the bound
        // only keeps a hang from lasting for ever.
        await CodeWarmer.Start().WaitAsync(TimeSpan.FromMinutes(5));
    }

    [GameFact]
    public void ABurstOfChangesAnnouncesTheRedDotsOnce()
    {
        using var game = TestGame.Blank();
        // Lets start-up settle before the subscription, so that its own announcements are not
        // counted.
        game.Run(1);
        int announced = 0;
        EventBus.Subscribe(BusEventName.CueRedDotState, () => announced++);

        game.Do(() => DataBase.User.AddStar(1));
        game.Do(() => DataBase.Bag.AddItem(1, 1));
        game.Run(1);
        // Neither the star nor item 1 concerns the red dots.
        Assert.Equal(0, announced);

        game.Do(() => DataBase.Bag.AddItem(205, 3));
        game.Do(() => DataBase.User.AddGold(5));
        game.Run(1);
        Assert.Equal(1, announced);
        // The event shows the totals at the moment the item was added: the star from before is in
        // it, the 5 gold added afterwards are not.
        Assert.Equal(
            new RecordedEvent("Vexil_BagItemAdd", """{"ItemId":205,"TotalAmount":3,"Amount":3,"TotalStar":1,"TotalGold":0}"""),
            game.Device.Events[^1]);
    }

    [GameFact]
    public void ExperienceSetsTheLevel()
    {
        using var game = TestGame.Blank();
        Config.Exps.Fill("""[{ "Id": 1, "Exp": 0 }, { "Id": 2, "Exp": 10 }, { "Id": 3, "Exp": 30 }]""");

        // The amounts add up: 9 stays below 10 and is level 1, 10 reaches level 2 exactly, and 510
        // is far past 30 yet stays at 3, the last row. ToList runs each step once and in order.
        Assert.Equal([1, 2, 3], ((int[])[9, 1, 500]).Select(exp =>
        {
            game.Do(() => GameController.AddUserExp(exp));
            return DataBase.User.Lv;
        }).ToList());
    }

    [GameFact]
    public void ASceneThatCannotBeBuiltIsAFailedLoad()
    {
        using var game = TestGame.Blank();
        int failed = 0;
        EventBus.Subscribe(BusEventName.LoadSceneFailed, () => failed++);
        // One scene fails while it is built and the other was never registered. Both must end
        // alike: false, one event and one logged failure each.
        Scenes.Register("Broken", () => throw new InvalidDataException());

        Assert.False(game.Await(() => SceneLoader.Instance.LoadScene("Broken", ViewId.MainPanel)));
        Assert.False(game.Await(() => SceneLoader.Instance.LoadScene("Unknown", ViewId.MainPanel)));

        Assert.Equal((2, 2), (failed, game.TakeFailures().Count));
        Assert.Empty(Controller.UI.Present);
    }

    private static TestGame Start(string folder, string locale)
    {
        // Set before the game boots, so that loading already runs under it. With predefinedOnly an
        // unknown locale throws instead of yielding a made-up culture that would test nothing.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locale, predefinedOnly: true);

        // Another seed for each run, or a player made anew would get the lost one's id.
        return TestGame.Blank(new HeadlessOptions { DataFolder = folder, Seed = Directory.GetFiles(folder).Length });
    }

    /// <summary>
    /// Runs in the child process. The game is not disposed, and the last line pumps without end, so
    /// only what it saves while running can reach the disk.
    /// </summary>
    private static void PlayUntilKilled(string folder)
    {
        var game = Start(folder, "de-DE");
        game.Run(1);
        game.Do(MakeProgress);
        Console.WriteLine(DescribePlayer());
        game.PumpUntil(() => false);
    }

    /// <summary>
    /// Changes something in each store that DescribePlayer reads, to values other than a new
    /// player's, so that a store which was not saved shows up as a difference. Shake, for one, is
    /// saved as 0 where a missing entry loads as 1.
    /// </summary>
    private static void MakeProgress()
    {
        DataBase.User.AddGold(1234);
        DataBase.Bag.UpdateCueForce(1000, 100.5f, 2.25f);
        DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(7));
        DataBase.Chest.UpdateCueUnlockProgress(1020, 3);
        Service.Storage.Default.Save(Constants.KShakeOn, 0);
        Service.Storage.Default.Save(Constants.KSelectedLang, Localization.Language = "es");
        AudioMgr.Instance.SetSoundOn(false);
    }

    /// <summary>
    /// Formats with the invariant culture, so that runs under different locales can be compared as
    /// text, and writes the registration time in the round-trip format, so that lost fractions of a
    /// second show. It must stay on one line, as the killed player's description is read with a
    /// single ReadLine.
    /// </summary>
    private static string DescribePlayer() => string.Create(
        CultureInfo.InvariantCulture,
        $"{DataBase.User.Uuid} {DataBase.User.RegTime:O} {DataBase.User.Gold} {DataBase.Bag.AmountOf(1000)} "
        + $"{CueUtils.GetCueMaxVelocity(1000)} {DataBase.Dungeon.LastOpenedDungeonId} "
        + $"{DataBase.Chest.GetCueUnlockProgress(1020)} {Service.Storage.Default.Load(Constants.KShakeOn, 1)} "
        + $"{AudioMgr.Instance.soundOn} {Localization.Language}");
}
