/*
 * Drives the chest screens as a player would and checks both what they show and what the player
 * owns afterwards. A chest reaches the reward view in one of two ways: a test hands it a list of
 * rewards directly, or presses through a match slot that is started, waited for or paid off with
 * gems. The reward view is then walked card by card with Chest_Next and left with Chest_Collect.
 * Each test builds its own game; only the restart test carries state over, through a data folder.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using Plunko.Game.Net;

namespace Plunko.Tests;

public class ChestScreenTests
{
    private const int WoodenChest = 1;
    private const int SilverChest = 2;
    private const int BambooCue = 1200;
    private const int BambooFragment = 200;
    private const int DragonfireFragment = 217;

    /// <summary>
    /// Sums over the cue table, so fragments of different cues add up to one number, and a fragment
    /// named by two cues would count twice.
    /// </summary>
    private static int Fragments => Config.Cues.All.Sum(cue => DataBase.Bag.AmountOf(cue.FragmentId));

    [GameFact]
    public void CardsComeGoldFirstAndCountUpToWhatThePlayerHolds()
    {
        using var game = TestGame.Blank();
        game.GiveCue(BambooCue, lv: 3);
        game.Do(() =>
        {
            // The rewards are already in the bag when the view opens, since it only displays them.
            // It works out each starting number by subtraction: 350 - 250 = 100 gold, 31 - 30 = 1
            // and 5 - 3 = 2 fragments.
            DataBase.User.AddGold(350);
            DataBase.Bag.AddItem(BambooFragment, 5);
            DataBase.Bag.AddItem(DragonfireFragment, 31);
        });
        var left = new TaskCompletionSource();
        Reward[] rewards = [new(BambooFragment, 3), new(DragonfireFragment, 30), new(ItemId.Gold, 250)];
        game.Open<ChestView>(ViewId.ChestView, new ChestVM(rewards, left));

        // The last text is the number of cards still to come, and the order differs from that of
        // the rewards array.
        ExpectCard(seconds: 1, from: "100", "350", "+250", "2");
        ExpectCard(seconds: 3, from: "1/40", "31/40", "x30", "1");
        ExpectCard(seconds: 1, from: "2/12", "5/12", "Lv 3", "0");

        game.Run(1);
        Assert.All(["+250", "x30", "x3"], text => Assert.Contains(text, game.TextsShown));
        Assert.False(left.Task.IsCompleted);
        game.Press("Chest_Collect");
        Assert.True(left.Task.IsCompleted);
        // Unchanged from before the view opened (5 + 31 = 36 fragments), so collecting has not
        // paid a second time.
        Assert.Equal((350, 36), (DataBase.User.Gold, Fragments));

        // Waits for a running counter at its starting value, then times it until Chest_Next can be
        // pressed. The start must be caught while the text is still counting, or the measured time
        // would be too short.
        void ExpectCard(double seconds, string from, params string[] atTheEnd)
        {
            game.RunUntil(() => Controller.UI.Find<ChestView>()!.Node.GetAllInChildren<Text>()
                .Any(text => text.IsRunning && text.Value == from));
            double start = Clock.Time;
            game.RunUntil(() => game.CanPress("Chest_Next"));
            Assert.Equal(seconds, Clock.Time - start, tolerance: 0.1);
            Assert.All(atTheEnd, text => Assert.Contains(text, game.TextsShown));
            game.Press("Chest_Next");
        }
    }

    [GameFact]
    public void WhoeverWaitsForTheChestIsReleasedHoweverItEnds()
    {
        using var game = TestGame.Blank();
        // Leaves the view at three different moments, the last time through a scene load instead
        // of a button. Without rewards nobody presses anything, and the view has to finish by
        // itself. A path that forgot to complete the task would leave its awaiter hanging.
        Reward[] gold = [new(ItemId.Gold, 5)];
        (Reward[] Rewards, double After, Action Leave)[] endings =
        [
            (gold, 0.2, () => game.Press("close")),
            (gold, 2, () => game.Press("close")),
            (gold, 2.6, () => game.Do(() => EventBus.Send(BusEventName.LoadSceneStart))),
            ([], 0, () => { }),
        ];

        foreach (var (rewards, after, leave) in endings)
        {
            var left = new TaskCompletionSource();
            game.Await(() => Controller.UI.Open(ViewId.ChestView, new ChestVM(rewards, left)));
            game.Run(after);
            leave();
            game.Run(4);
            Assert.True(left.Task.IsCompleted);
            Assert.Empty(Controller.UI.Present);
        }
    }

    [Fact]
    public void ASlotChestCountsDownAcrossARestartAndPaysOnce()
    {
        using var folder = new TemporaryFolder();
        // The two runs share nothing but the folder path, so whatever the second one knows about
        // the chest was read from disk.
        Isolation.Run(static dataFolder =>
        {
            using var game = AtMatchTab(new HeadlessOptions { DataFolder = dataFolder });
            game.Press("Avatar");
            game.Press("Chest0");
            game.Press("Chest_Start");
            game.Run(1);
            Assert.True(ChestUtil.HasCountingChest());
        }, folder.Path);

        Isolation.Run(static dataFolder =>
        {
            var later = new HeadlessOptions().StartTime.AddMinutes(20);
            using var game = AtMatchTab(new HeadlessOptions { DataFolder = dataFolder, StartTime = later });
            Assert.True(DataBase.Chest.TryGetPvpChest(0, out var slot));
            var chest = Config.PvpChests.Get(slot.ChestId)!;
            game.Press("Chest0");
            game.Run(1);
            Assert.Contains(game.TextsShown, text => text == Utility.FormatHMS(slot.UnlockedTime - TimeHelper.ClientNowSeconds));
            Assert.False(game.CanPress("Chest_Open"));

            // The second run began 20 minutes after the first, so this brings the clock to the
            // unlock time plus about one minute. A chest of 1800 seconds moves on 11 minutes, to
            // minute 31; the spare minute covers the time spent before Chest_Start.
            game.Time.Advance(TimeSpan.FromSeconds(chest.UnlockSeconds) - TimeSpan.FromMinutes(19));
            // The double press must open the chest once: the gold stays within a single payment's
            // range and the fragments match exactly.
            game.PressTwice("Chest_Open");
            game.Press("Chest_Next", patience: 5);
            game.Press("Chest_Next", patience: 5);
            game.Press("Chest_Collect");

            Assert.InRange(DataBase.User.Gold, chest.MinGold, chest.MaxGold);
            Assert.Equal(chest.Fragments, Fragments);
            Assert.Equal((0, ViewId.MainPanel), (DataBase.Chest.GetFirstEmptyPos(), Controller.UI.Present.Single()));
        }, folder.Path);
    }

    [GameFact]
    public void GemsSkipTheWaitOnlyOnPurposeAndOnlyOneChestCounts()
    {
        using var game = TestGame.Blank();
        game.Do(() =>
        {
            DataBase.Chest.AddPvpChest(0, SilverChest, fragmentPoolId: 1);
            DataBase.Chest.AddPvpChest(1, WoodenChest, fragmentPoolId: 1);
            DataBase.User.AddCurrency(10);
        });
        game.OpenChestSlot(0);
        Assert.True(game.Shows("Unlocks in 1 h"));
        // The second press comes when the countdown has already begun, and must not be taken as a
        // wish to pay for skipping it.
        game.PressTwice("Chest_Start", pause: 0.4);
        Assert.Equal(10, DataBase.User.Currency);
        game.Press("close");

        game.OpenChestSlot(1);
        // Slot 0 is still counting, so this chest can be looked at but not started.
        Assert.Equal((true, false), (game.Shows("Unlocks in 0.5 h"), game.CanPress("Chest_Start")));
        game.Press("close");

        // With 9 gems the skip is refused and takes nothing. With the tenth back, a double press
        // pays once and ends at 0, not below.
        game.Do(() => DataBase.User.AddCurrency(-1));
        game.OpenChestSlot(0);
        game.Press("Chest_SpeedUp");
        Assert.Equal((9, 0), (DataBase.User.Currency, Fragments));

        game.Do(() => DataBase.User.AddCurrency(1));
        game.PressTwice("Chest_SpeedUp");
        game.WaitFor<ChestView>();
        Assert.Equal((0, 6, 0), (DataBase.User.Currency, Fragments, DataBase.Chest.GetFirstEmptyPos()));
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    public void EveryChestAndRewardFitsItsScreen(string language)
    {
        using var game = TestGame.Blank(new HeadlessOptions { SystemLanguage = language, FramesPerSecond = 10 });
        foreach (var (slot, chest) in Config.PvpChests.All.Index())
        {
            game.Do(() => DataBase.Chest.AddPvpChest(slot, chest.Id, fragmentPoolId: 1));
            game.OpenChestSlot(slot);
            // The first chest is started and keeps counting, so the later ones offer Chest_Detail
            // in place of Chest_Start.
            Check(thenPress: slot == 0 ? "Chest_Start" : "Chest_Detail");
            Check(thenPress: "close");
            game.Do(() => Controller.UI.Find<ChestInfoView>()?.Close());
        }

        // Owning the cue brings its level onto the fragment card, one more text that has to fit.
        game.GiveCue(BambooCue, lv: 4);
        foreach (var items in Config.Items.All.Where(item => item.Id < ItemId.FirstCue).Chunk(6))
        {
            game.Open<ChestView>(ViewId.ChestView, new ChestVM([.. items.Select(item => new Reward(item.Id, 1500))]));
            foreach (var _ in items)
                Check(thenPress: "Chest_Next");
            Check(thenPress: "Chest_Collect");
        }

        // Looks for faults before pressing, so each call judges the screen that the previous press
        // led to. The extra second lets that screen come to rest.
        void Check(string thenPress)
        {
            game.RunUntil(() => game.CanPress(thenPress));
            game.Run(1);
            Assert.Empty(game.TextFaults);
            game.Press(thenPress);
        }
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static TestGame AtMatchTab(HeadlessOptions options)
    {
        var game = TestGame.Blank(options);
        game.SkipGifts();
        game.GoToMenu(GameDefine.G_MainPanPvpIdx);
        return game;
    }
}
