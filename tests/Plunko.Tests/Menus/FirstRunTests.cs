using System.Numerics;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

/// <summary>The start-up screen, the guide and the screens after a level.</summary>
public sealed class FirstRunTests
{
    [GameTheory]
    [InlineData("en", true)]
    [InlineData("de", false)]
    [InlineData("es", true)]
    public void ANewPlayerIsLedFromTheGuidedShotToTheWinOfLevelOne(string language, bool aimsWithGear)
    {
        using var game = TestGame.Boot(new HeadlessOptions { SystemLanguage = language });
        _ = game.Messages;
        game.WaitFor<GuideView>(seconds: 4);
        game.TurnGear(-400);
        Reads("Guide_Aim");
        Assert.False(game.CanPress("Power") || game.CanPress("pause"));

        // One sweep as wide as the hint's must be enough.
        if (aimsWithGear)
            game.TurnGear(380);
        else
            game.AimAt(game.PositionOf(1));
        game.PullPower(0);
        Reads("Guide_Shoot");
        Assert.False(GuideView.IsFinished);

        game.PullPower(0.1f);
        game.WaitFor<WellDoneView>();
        Reads("WellDone_Goal");
        Assert.True(GuideView.IsFinished);
        Assert.Single(game.Reported(AnalyticsEvent.Vexil_GuideCorrectAngle));

        game.Press("WellDone_Start");
        Reads("Hud_Level");
        Assert.Equal(LevelIds.First, DumgeonMgr.Instance.getCurrentDungeon()!.Id);
        Assert.True(game.CanPress("pause") && game.CanPress("Spin"));
        game.Pot(1, pocketId: 3);
        game.Pot(2, pocketId: 3);
        game.WaitFor<SettlementView>();
        Reads("Result_Reward");

        game.Press("Result_Next");
        game.RunUntil(() => Scenes.ActiveName == SceneLoader.KMainScene);

        // Entered before the map had marked any level opened, it still spent the pool's first map on the second level, which
        // the third would otherwise be given again.
        Assert.Equal(2, GameUIMgr.Instance.GetIdxFromDifficultLv(GameUIMgr.G_iCurPveDifficultLv));

        void Reads(string term) => FirstRunTests.Reads(game, term);
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    public void LevelFiveTeachesTheTrickShotLeftwardsAndWithinThePowerBand(string language)
    {
        using var game = TestGame.AtMenu(levelsPassed: 4, new HeadlessOptions { SystemLanguage = language });
        _ = game.Messages;
        game.Press($"Level{GameDefine.trickShotGuideLevel}");

        // Its shot is played for the player, so nothing is offered to buy for it.
        game.WaitFor<DungeonEnterView>();
        game.Run(0.5);
        Assert.False(game.CanPress("Item1"));
        game.Press("Entry_Start");
        game.WaitFor<GuideView>(seconds: 4);
        Reads(game, "Guide_TrickAim");

        // The cue stands at the white ball from the start, where it rests, aimed by nobody.
        var start = game.Balls.GetCueRodDir();
        Assert.Equal((true, Vector2.UnitY), (game.Balls.IsCueShown, start));

        // Rightwards the cue does not turn at all.
        game.TurnGear(380);
        Assert.Equal(start, game.Balls.GetCueRodDir());
        for (int sweep = 0; sweep < 3 && !game.Balls.GuideGearLock; sweep++)
            game.TurnGear(-380);
        Reads(game, "Guide_TrickShoot");

        game.PullPower(0.5f);
        game.Run(1);
        Assert.Equal([false], game.Messages.Last(MsgId.battle_guide_pullRod));
        game.PullPower(0.95f);
        game.WaitFor<SettlementView>();
        Assert.Equal((1, 1), (game.Reported(AnalyticsEvent.Vexil_EnterDungeon).Count, game.Reported(AnalyticsEvent.Vexil_DungeonFinished).Count));
        Assert.True(DataBase.Dungeon.GetDungeonState(GameDefine.trickShotGuideLevel, out var won) && won.IsPass);
        Assert.Equal((LevelIds.IdOf(6), 1), (DataBase.Dungeon.LastOpenedDungeonId, Prefs.GetInt(GameDefine.trickGuideKey)));
        Assert.False(Controller.UI.IsPresent(ViewId.GuideView));
    }

    [GameFact]
    public void ANewPlayerWhoseProgressCannotBeSavedIsToldSoOverTheGuide()
    {
        using var data = new TemporaryFolder();
        // A hostile data folder: the save's draft cannot be made, so nothing the guide teaches is kept.
        string blocker = Path.Combine(data.Path, Plunko.Desktop.LocalDeviceServices.StoreFileName + ".new");
        Directory.CreateDirectory(blocker);
        using var game = TestGame.Boot(new HeadlessOptions { DataFolder = data.Path });
        game.WaitFor<GuideView>(seconds: 4);
        // The store writes on a timer of its own, in real time, which a busy machine may hold back past the game's second.
        game.PumpUntil(() => JsonStore.IsAnyFailing);
        game.Run(1);
        Assert.Contains(game.TakeFailures(), failure => failure.Message.StartsWith("JsonStore Flush, cannot write", StringComparison.Ordinal));

        Assert.True(game.Shows(Localization.Get("Save_CannotSave", ("reason", Localization.Get("Save_NotAllowed")))));
        game.Press("Ok");
        game.Run(0.5);
        Assert.True(Controller.UI.IsPresent(ViewId.GuideView));

        // The folder mends. What failed before that was the point of the test; the save at quitting must then succeed.
        Directory.Delete(blocker);
        game.Run(0.5);
        game.TakeFailures();
    }

    [GameFact]
    public void AReturningPlayerGetsTheStartButtonAsSoonAsPatchesHaveArrived()
    {
        using var game = TestGame.Boot();
        GuideView.IsFinished = true;
        game.Run(1);
        Assert.False(game.CanPress("Startup_Start"));

        game.Do(() => EventBus.Send(BusEventName.AssetsUpdated, new List<string>()));
        game.Run(0.5);
        Assert.True(game.CanPress("Startup_Start"));
        game.Run(3);
        game.Press("Startup_Start");

        Assert.Equal(1, DataBase.User.StartupTimes);
        Assert.Single(game.Reported(AnalyticsEvent.Vexil_StartupLoadingFinished));
        Assert.Empty(game.Reported("Vexil_ClickInterAd_StartupInterAd"));
    }

    [GameFact]
    public void FreeGoldIsPaidForEachAdvertisementThatIsWatched()
    {
        using var game = TestGame.Blank();
        int gold = DataBase.User.Gold;
        game.Open<GetGoldView>(ViewId.GetGoldView);
        foreach (bool collects in (bool[])[true, false, true])
        {
            game.Device.CollectsAds = collects;
            game.Press("GetGold_Watch");
            game.Run(0.5);
            Assert.Equal(collects, Controller.UI.IsPresent(ViewId.ResourceView));
            game.Run(2.2);
        }

        Assert.Equal(gold + 400, DataBase.User.Gold);
    }

    private static void Reads(TestGame game, string term)
    {
        game.Run(1);
        Assert.True(game.Shows(term));
        Assert.Empty(game.TextFaults);
    }
}
