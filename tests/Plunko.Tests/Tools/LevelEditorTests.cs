/*
 * Drives the level editor and the level browser through a headless game, by buttons, pointer and
 * messages, and checks the level files they leave behind. Most tests begin with Unlocked, put
 * files in place with Store, and only then open a tool, so that it finds them. What is played goes
 * from the editor's file through the browser into a battle. The remaining test uses a release
 * build, where the same unlocking must have no effect.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using Plunko.Game.Tools;
using static Plunko.Dev.Headless.HeadlessPlunko;

namespace Plunko.Tests;

public sealed class LevelEditorTests
{
    /// <summary>
    /// The level that the editor opens when mobileEditorLevel has not been set, so the tests can
    /// find its file without choosing it.
    /// </summary>
    private const string FirstLevel = "01_03_001";

    [GameFact]
    public void ALevelIsLaidOutSavedPlayedAndPlayedAgainAfterAnEdit()
    {
        using var game = Unlocked();
        game.OpenEditor();
        game.DragBall(0, new(-0.1f, -0.6f));
        game.AddBall(3, new(-0.2f, 0.3f));
        Assert.Empty(game.TextFaults);
        SaveAndPlay(game);
        Near.Equal(new(-0.2f, 0.3f), game.PositionOf(3));
        Assert.Empty(game.TextFaults);

        game.AimAt(game.PositionOf(3));
        // The colour ties the aiming line to ball 3, the one aimed at. Switching the lines off
        // shows only once a frame has passed.
        Assert.Contains(MirelDrawer.GetDrawer().Lines, line => line.Color == GameCommon.getBallColor(3));
        game.Press("Lines");
        game.Step();
        Assert.Empty(MirelDrawer.GetDrawer().Lines);

        game.PullPower(0.3f);
        game.RunUntilRoundEnd();
        // The ball lay at 0.3 and was struck from below, so a height above 0.35 proves a real hit.
        // Without that, the check of Undo would prove nothing.
        Assert.True(game.PositionOf(3).Y > 0.35f);
        game.Press("Undo");
        Near.Equal(new(-0.2f, 0.3f), game.PositionOf(3));
        Near.Equal(new(-0.1f, -0.6f), game.PositionOf(0));

        game.Press("pause");
        game.Press("Pause_Home");
        game.WaitFor<SettingView>();
        game.OpenEditor();
        // The second layout differs from the first, so a battle that still used the old file would
        // put ball 3 in the wrong place.
        game.DragBall(3, new(0.3f, -0.4f));
        SaveAndPlay(game);
        Near.Equal(new(0.3f, -0.4f), game.PositionOf(3));

        // No row of the campaign names this level, yet it can be won.
        game.StrikeInto(3, pocketId: 1);
        game.WaitFor<SettlementView>();
        game.Press("Result_Next", patience: 10);
        game.WaitFor<SettingView>();
        Assert.False(GameDefine.enterMobileEditor);
    }

    [GameFact]
    public void NothingCanBeReachedInAReleaseBuild()
    {
        using var game = TestGame.Blank();
        int gold = DataBase.User.Gold;
        // Unlocked makes the same call in a debug build. Here gold, flags, buttons and scenes must
        // all stay closed to it.
        game.UnlockTools();

        Assert.Equal(gold, DataBase.User.Gold);
        Assert.False(Constants.IsTestMode || GameDefine.openMobileEdtor);
        Assert.False(game.CanPress("Settings_Editor") || game.CanPress("Settings_Levels"));
        foreach (string scene in new[] { EditorScene.Name, AuthoringScene.Name, TestScene.Name, TestTable.Name })
            Assert.False(game.Await(() => Scenes.LoadAsync(scene)));
    }

    /// <summary>
    /// The steps share one file: an edit that is saved is the starting point of the next. An
    /// expected null means that Save left the file alone.
    /// </summary>
    [GameFact]
    public void EveryAcceptedEditIsSavedAndNothingElse()
    {
        using var game = Unlocked();
        Store(FirstLevel, (0, 0, -0.5f), (2, 0.1f, -0.5f));
        GameDefine.G_fStaticBallScale = GameDefine.MatchBallScale;
        game.OpenEditor();

        Assert.Null(SavedAfter(() => { }));
        // Ball 2 is on the table already, and the next line moves a ball that is not there;
        // neither counts as an edit.
        Assert.Null(SavedAfter(() => game.Post(MsgId.ui_mobileEditor_switchBall, 2, true)));
        Assert.Null(SavedAfter(() => game.Post(MsgId.ui_mobileEditor_moveX, 7, 0.1f)));
        // Ball 2 lies at 0.1 on the same height. Moving to 0.0221 would leave 0.0779 between the
        // centres and is refused, while 0.0219 leaves 0.0781 and is accepted.
        Assert.Null(SavedAfter(() => game.Post(MsgId.ui_mobileEditor_moveX, 0, 0.0221f)));
        Assert.Equal(0.0219f, SavedAfter(() => game.Post(MsgId.ui_mobileEditor_moveX, 0, 0.0219f))![0].pos.X, 0.00001);
        Assert.Equal([0, 2, 1], SavedAfter(() => game.Press("Ball 1"))!.Select(ball => ball.id));
        // Ball 1 is still there because the step before saved the order 0, 2, 1; this press only
        // takes ball 2 away.
        Assert.Equal([0, 1], SavedAfter(() => game.Press("Ball 2"))!.Select(ball => ball.id));

        // Each edit starts from a fresh load, so that it cannot ride on the mark of the one before.
        List<battleBall>? SavedAfter(Action edit)
        {
            game.Press("Editor_Load");
            edit();
            // The added blank is a marker that JSON ignores. Any write by the editor removes it,
            // even one with the same layout, so a file that still has it was not written. It goes
            // in after the load, and so does not count as an edit.
            string before = File.ReadAllText(EditorFiles.PathOf(FirstLevel)!) + " ";
            File.WriteAllText(EditorFiles.PathOf(FirstLevel)!, before);
            game.Press("Editor_Save");
            string after = File.ReadAllText(EditorFiles.PathOf(FirstLevel)!);
            return after == before ? null : LevelFiles.ParseLevel(after, FirstLevel).ball;
        }
    }

    [GameFact]
    public void OffsetsAreSteppedOrTypedAndTheFileHasItsFixedForm()
    {
        using var game = Unlocked();
        GameDefine.mobileEditorLevel = "12_03_004";
        game.OpenEditor();

        game.Press("Y less");
        game.Press("Y less");
        Assert.True(game.Shows("-0.001"));
        foreach (string typed in new[] { "0.25", "NaN" })
        {
            game.Press("Y");
            // Seven backspaces are enough to empty the field, whose longest text here is the six
            // characters of "-0.001". The second round types something that parses as a float but
            // must not reach the file.
            game.Type(new string(Keyboard.Backspace, 7) + typed);
            game.Press("Move Y");
        }

        game.Press("Editor_Save");
        // Compared as text, so the order of keys and the form of numbers count too. The long
        // fractions are floats widened to double: 0.15f becomes 0.15000000596046448.
        Assert.Equal(
            """{"ball":[{"pos":{"x":0.15000000596046448,"y":0.5,"z":0.0},"rotation":{"x":0.0,"y":0.0,"z":0.0},"scale":""" +
            """{"x":1.0,"y":1.0,"z":1.0},"radius":0.029999999329447746,"name":"ball_0","id":0}],"hitParams":""" +
            """{"maxVelocity":5.0,"isOneShot":false},"common":"common12"}""",
            File.ReadAllText(Path.Combine(game.DataFolder, "show", "12_03_004.json")));
    }

    [GameFact]
    public void ABallFollowsOnlyAFingerThatPickedItAndHasMovedClear()
    {
        using var game = Unlocked();
        Store(FirstLevel, (0, 0, 0));
        game.OpenEditor();

        // A press 0.12 from the ball misses it, and one at 0.11 picks it up. Moving on to 0.19 is
        // not yet clear, but 0.2 is. From there the ball follows the finger's further way, so 0.3
        // puts it at 0.1 and not at 0.3.
        Assert.Equal(0, BallAfter(0.12f, 0.3f, 0.4f), 0.001);
        Assert.Equal(0, BallAfter(0.11f, 0.15f, 0.19f), 0.001);
        Assert.Equal(0.1f, BallAfter(0.11f, 0.2f, 0.3f), 0.001);

        // Lifted over the panel, the finger has let go all the same.
        game.PointerDown(EditorScreenOf(EditedPosition(0)));
        // This first long move only frees the ball, which therefore stays at 0.1. Had the release
        // over the panel been lost, the next drag, which starts away from the ball, would carry it
        // along.
        game.PointerMove(EditorScreenOf(new(-0.3f, 0)));
        game.PointerMove(new(60, 300));
        game.PointerUp();
        Assert.Equal(0.1f, BallAfter(-0.4f, -0.5f), 0.001);

        float BallAfter(float pressX, params float[] way)
        {
            game.PointerDown(EditorScreenOf(new(pressX, 0)));
            Array.ForEach(way, x => game.PointerMove(EditorScreenOf(new(x, 0))));
            game.PointerUp();
            return EditedPosition(0).X;
        }
    }

    /// <summary>
    /// The texts are cut off in the middle, hold ball 4 twice, and hold a ball 17.
    /// </summary>
    [GameTheory]
    [InlineData("""{"ball":[{"id":0}""")]
    [InlineData("""{"ball":[{"id":0},{"id":4},{"id":4}],"common":"common01"}""")]
    [InlineData("""{"ball":[{"id":0},{"id":17}],"common":"common01"}""")]
    public void ABrokenFileIsReportedAndLeftAsItIs(string text)
    {
        using var game = Unlocked();
        AtomicFile.WriteAllText(EditorFiles.PathOf(FirstLevel)!, text);
        game.OpenEditor();
        game.Run(0.5);
        Assert.True(game.Shows(Localization.Get("Editor_BrokenFile")));

        // Save writes nothing without an edit, so an edit has to come first for the refusal to
        // mean anything.
        game.AddBall(1, new(-0.3f, 0.4f));
        game.Press("Editor_Save");
        Assert.Equal(text, File.ReadAllText(EditorFiles.PathOf(FirstLevel)!));

        game.CloseEditor();
        game.Press("Settings_Levels");
        game.Run(0.5);
        Assert.True(game.Shows(Localization.Get("Editor_BrokenFile")));
        Assert.False(game.CanPress("Editor_Play"));
    }

    // Written, a layout without the white ball was one that the editor itself then took for damaged, and refused to save over.
    [GameFact]
    public void ALayoutWithoutTheWhiteBallIsNotSavedAndTheFileStaysAsItWas()
    {
        using var game = Unlocked();
        Store(FirstLevel, (1, 0, -0.5f), (2, 0.1f, -0.5f));
        string stored = File.ReadAllText(EditorFiles.PathOf(FirstLevel)!);
        game.OpenEditor();
        game.Press("Ball 1");
        game.Press("Ball 2");
        game.Press("Editor_Save");
        game.Run(0.5);
        Assert.Equal(stored, File.ReadAllText(EditorFiles.PathOf(FirstLevel)!));
        Assert.True(game.Shows(Localization.Get("Editor_NoWhiteBall")));

        // The refusal does not last: once the white ball is back, the same button saves.
        game.Post(MsgId.ui_mobileEditor_switchBall, 0, true);
        game.Press("Editor_Save");
        game.Run(0.5);
        Assert.True(game.Shows(Localization.Get("Editor_Saved")));
        var saved = LevelFiles.ParseLevel(File.ReadAllText(EditorFiles.PathOf(FirstLevel)!), FirstLevel);
        Assert.Equal([0], saved.ball.Select(ball => ball.id));
    }

    [GameFact]
    public void TheBrowserListsLevelFilesByTableAndPreviewsTheChoice()
    {
        using var game = Unlocked();
        foreach (string name in new[] { "02_03_005", "02_00_007", "04_03_009", "notes", "my_old_copy", "03_03" })
            Store(name, (0, 0, 0), (9, 0.2f, 0.2f));
        game.Press("Settings_Levels");
        var browser = game.WaitFor<MobileEnterView>();

        // Only names of the form table, mode and number are listed. The numbers are those of the
        // first table, so 009 is missing until table 04 is chosen.
        Assert.Equal(["02", "04", "005", "007"], game.TextsShown.Where(text => text.All(char.IsAsciiDigit)));
        Assert.Equal(("02_03_005", 2), Preview());
        game.Press("007");
        // The number is joined with mode 03, but the file stored was 02_00_007. No layout is found
        // under the composed name, hence no balls.
        Assert.Equal(("02_03_007", 0), Preview());
        game.Press("04");
        Assert.Equal(("04_03_009", 2), Preview());

        (string, int) Preview() =>
            (game.TextsShown.Single(text => text.Contains('_')), browser.Node.GetAllInChildren<SphereRenderer>().Count());
    }

    // The rows with rules name balls and targets that an edited layout need not have.
    [GameFact]
    public void ALevelOfTheCampaignIsPlayedByItsRowWhateverBallsItNowHas()
    {
        using var game = Unlocked();
        var row = Config.Dungeons.All
            .First(level => level.FixedOrder == 1 && level.BattleCfg.Contains("_03_", StringComparison.Ordinal));
        Store(row.BattleCfg, (0, 0, -0.5f), (14, 0.1f, 0.2f));
        game.Press("Settings_Levels");
        game.PlayFromBrowser();
        // A whole round has to end, so that the row's rules are checked against balls they do not
        // expect.
        game.Miss();

        Assert.Same(row, DumgeonMgr.Instance.getCurrentDungeon());
        Assert.Equal([0, 14], game.Balls.Layout().Keys);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelFileOutsideTheCampaignPlaysWithoutTouchingTheDifficultyOrTheTables(bool wins)
    {
        using var game = Unlocked();
        Store("02_03_777", (0, 0, -0.5f), (1, 0.2f, 0.3f));
        game.Do(() => DataBase.Save());
        string before = Describe();
        game.Press("Settings_Levels");
        game.PlayFromBrowser();
        if (wins)
        {
            game.Pot(1, pocketId: 1);
            game.WaitFor<SettlementView>();

            // Its win screen pays no advertisement gold into the player's tables either.
            game.Run(2);
            Assert.False(game.CanPress("Bonus"));
        }
        else
        {
            // Loops until the revival view opens, so the test need not know how many misses the
            // level allows.
            while (!Controller.UI.IsPresent(ViewId.RevivalView))
                game.Miss();
        }

        game.Run(1);
        // Proves that the level really ended; otherwise an unchanged description would say
        // nothing.
        Assert.Single(game.Reported(wins ? AnalyticsEvent.Vexil_DungeonFinished : AnalyticsEvent.Vexil_BattleDied));
        Assert.Equal(before, Describe());

        static string Describe() =>
            $"{DataBase.User.Gold} {DataBase.User.Star} {DataBase.User.Exp} {DataBase.Dungeon.GetDungeonState(0, out _)} " +
            $"{GameUIMgr.G_iMapPLevelPlayIdx} {GameUIMgr.G_iCurPveDifficultLv} {GameUIMgr.G_iPveGamePlayIdx} " +
            $"{Prefs.GetInt(PreferenceKeys.PveContinueLoseNum)} {Prefs.GetString(PreferenceKeys.GamePlayResult(1))}";
    }

    private static TestGame Unlocked()
    {
        var game = TestGame.Blank(new HeadlessOptions { IsDebugBuild = true });
        game.UnlockTools();
        return game;
    }

    /// <summary>
    /// Writes past the editor, so it works only for a tool that loads the file afterwards.
    /// </summary>
    private static void Store(string name, params (int Id, float X, float Y)[] balls) => Assert.True(EditorFiles.TryWrite(
        name,
        balls.Select(b => new battleBall { id = b.Id, pos = new(b.X, b.Y, 0), scale = Vector3.One, radius = 0.03f })));

    /// <summary>
    /// Starts in the editor and ends in the battle. It relies on FirstLevel being the browser's
    /// first choice.
    /// </summary>
    private static void SaveAndPlay(TestGame game)
    {
        game.Press("Editor_Save");
        game.CloseEditor();
        game.Press("Settings_Levels");
        game.WaitFor<MobileEnterView>();
        Assert.True(game.Shows(FirstLevel));
        game.PlayFromBrowser();
    }
}
