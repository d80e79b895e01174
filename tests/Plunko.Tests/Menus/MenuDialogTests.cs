/*
 * Plays menu dialogs the way a player would, by pressing named controls in a headless game and
 * then comparing gold, settings, sounds and what is shown. A test starts its own game from
 * TestGame, so state passes between two games only where both are given the same data folder. Time
 * moves when a test runs the game or advances its clock, which is why the order of presses, waits
 * and checks matters.
 */
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Menus;

namespace Plunko.Tests;

public sealed class MenuDialogTests
{
    [GameFact]
    public void TheDailyGiftComesOnceForEachDate()
    {
        // Two minutes short of midnight, so that advancing the clock by two minutes later is
        // enough to reach a new date.
        var nearMidnight = new DateTimeOffset(2026, 3, 14, 23, 58, 0, TimeSpan.Zero);
        using var game = TestGame.Blank(new HeadlessOptions { StartTime = nearMidnight });
        game.GoToMenu();
        // Closing the first offer does not use up the day's gift: the revisit that follows still
        // finds it and brings the gold to 1500.
        game.Press("close");
        Assert.Equal((true, 1500), Revisit());
        Assert.Equal((false, 1500), Revisit());
        game.Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal((true, 3000), Revisit());
        Assert.Equal([10, 10, 10], ItemId.BattleItems.Select(DataBase.Bag.AmountOf));
        Assert.True(game.Shows("3000"));

        (bool IsOffered, int Gold) Revisit()
        {
            game.Press("Main_Match");
            game.Press("Main_Campaign");
            game.Run(0.5);
            var take = game.Pressables.Find(control => control.IsCalled("Gift_Take"));
            // The second tap lands on the point remembered from the first, so a gift that paid
            // twice would show as 3000 instead of 1500.
            for (int presses = 0; take != null && presses < 2; presses++)
                game.Tap(take.Point);
            game.Run(1);
            return (take != null, DataBase.User.Gold);
        }
    }

    [GameFact]
    public void LanguageAndMusicChangeAtOnceAndOutlastARestart()
    {
        using var data = new TemporaryFolder();
        using (var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = data.Path, SystemLanguage = "es" }))
        {
            game.Press("settings");
            game.Press("Music");
            game.Press("Settings_Version");
            game.Press("Español");
            game.Press("Deutsch");
            Assert.True(game.Shows("Sprache"));
            Assert.Equal((0, false), (DataBase.User.Gold, Constants.IsTestMode));
        }

        Isolation.Run(static folder =>
        {
            // The system language is still Spanish here, so German text can come only from the
            // choice saved in the shared folder.
            using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = folder, SystemLanguage = "es" });
            Assert.True(game.Shows("Kampagne"));
            Assert.False(AudioMgr.Instance.musicOn);
        }, data.Path);
    }

    [GameTheory]
    [InlineData("Review_Confirm", 300, true)]
    [InlineData("Star2 Review_Confirm", 300, false)]
    [InlineData("close", 0, false)]
    public void TheRatingIsAskedOnceAndPaysForAnyAnswer(string presses, int gold, bool opensStore)
    {
        using var game = TestGame.AtMenu(levelsPassed: 9);
        // With nine levels passed nothing may be asked, so the task has to be complete without any
        // waiting. The last line demands the same once the player has answered.
        game.Await(MainPanelController.OpenReview, seconds: 0);

        game.PassLevels(10);
        var asked = Task.CompletedTask;
        game.Do(() => asked = MainPanelController.OpenReview());
        Array.ForEach(presses.Split(' '), name => game.Press(name));
        game.RunUntil(() => asked.IsCompleted, seconds: 1);

        Assert.Equal((gold, opensStore), (DataBase.User.Gold, game.Device.Lines.Any(entry => entry.Line.Contains("market:"))));
        game.Await(MainPanelController.OpenReview, seconds: 0);
    }

    [GameFact]
    public void AToastLetsPressesThroughAndStillEndsAfterBeingHidden()
    {
        using var game = TestGame.AtMenu();
        game.Do(() => TipsView.Show("LevelLocked"));
        game.Run(1);
        game.Press("Main_Cues");
        game.Run(5);
        game.Press("back");
        game.Run(0.3);
        Assert.True(game.Shows(Localization.Get("LevelLocked")) && game.CanPress("Level10007"));
        game.Run(1);
        Assert.Equal([ViewId.MainPanel], Controller.UI.Present);
    }

    [GameFact]
    public void LeavingThroughTheConnectionNoticeBringsTheSoundBack()
    {
        using var game = TestGame.AtMenu();
        game.Do(() => PvpNetMsgMgr.Instance.ShowNetBreakTipView(""));
        game.WaitFor<TipsViewNetBreak>();
        game.Open<CueView>(ViewId.CueView, new CueVM());
        game.Press("back");
        Assert.True(AudioMgr.Instance is { IsSoundMuted: true, soundOn: true });

        game.Press("NetBreak_Home");
        game.Run(1);
        // Emptied first, so that the click found below belongs to the press on the settings and
        // proves the mute was lifted.
        game.SoundsPlayed.Clear();
        game.Press("settings");
        Assert.Contains("btnClick", game.SoundsPlayed);
    }
}
