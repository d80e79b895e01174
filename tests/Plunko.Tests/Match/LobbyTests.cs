/*
 * Tests the lobby, where a player chooses a stake and opens chests: which stakes are offered, and
 * what happens when the server list cannot be reached or progress cannot be saved. Each test gets
 * its game from InLobby with a set amount of gold and cups, presses buttons by name, and checks
 * the texts shown along with the static state in DataBase and PvpNetMsgMgr.
 */
using Plunko.Desktop;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;

namespace Plunko.Tests;

public class LobbyTests
{
    [GameFact]
    public void CupsOpenTheStakesAndGoldBuysASeat()
    {
        // With these amounts each refusal has its own cause: Stake_2 is open but costs more than
        // 299 gold, and Stake_3 needs more than 40 cups.
        using var game = InLobby(gold: 299, cups: 40);
        Assert.Equal(2, MatchPrefs.LevelListMax);

        foreach (var (stake, tip) in ((string, string)[])[("Stake_2", "Tip_NeedMoreMoney"), ("Stake_3", "Tip_NeedMoreCup")])
        {
            game.Press(stake);
            game.Run(0.5);
            Assert.True(game.Shows(Localization.Get(tip)), tip);
        }

        game.Press("Stake_1");
        game.WaitFor<PvpMatchView>();
    }

    [GameFact]
    public void TheListOpensAtTheHighestStakeThatThePlayerCanPay()
    {
        using var game = InLobby(gold: 900, cups: 300);
        // The list has moved on to the third stake, so the second cannot be pressed, although the
        // player could pay it.
        Assert.Equal((false, true), (game.CanPress("Stake_2"), game.CanPress("Stake_3")));
    }

    [GameFact]
    public void AnUnreachableListIsToldAndRetriedTakesNoStakeAndLeavesTheCampaignAlone()
    {
        // The list's address is handed out without trouble, but nothing answers there, so each
        // login attempt fails.
        var nowhere = new GameConfig { ServerList = () => Task.FromResult(new Uri("http://127.0.0.1:1")) };
        using var game = InLobby(gold: 500, cups: 5, nowhere);
        game.RunOnlineUntil(() => game.Shows("Match_Unreachable"), seconds: 1);
        game.Press("Stake_1");
        game.RunOnlineUntil(() => Attempts() >= 6, seconds: 15);
        Assert.True(game.Shows("Match_Unreachable"));
        Assert.Empty(game.TextFaults);

        game.Press("Match_Cancel");
        game.Press("Main_Campaign");
        game.AwaitAnswers();
        // Counted after the cancel and once pending answers are in, so any later rise would come
        // from retries that run on during the campaign.
        int attempts = Attempts();
        game.Press("Level10001");
        game.Press("Entry_Start");
        game.Run(10);

        Assert.True(game.CanPress("Power"));
        Assert.Equal((500, 5, attempts), (DataBase.User.Gold, DataBase.User.Cup, Attempts()));
        Assert.False(PvpNetMsgMgr.G_bLockEnterMatch);

        int Attempts() => game.Device.Events.Count(logged => logged.Name == AnalyticsEvent.Vexil_PVP_LoginFailed);
    }

    [GameFact]
    public void AChestCountsDownInItsSlotAndIsHandedOutOnce()
    {
        using var game = InLobby(gold: 0, cups: 0);
        game.Do(() =>
        {
            DataBase.Chest.AddPvpChest(0, chestId: 1, fragmentPoolId: 1);
            DataBase.Chest.AddPvpChest(1, chestId: 1, fragmentPoolId: 1);
            // The first chest has 3 s to go while the second stays locked, so the unlock button
            // must be missing until the first is done.
            DataBase.Chest.UnlockPvpChest(0, TimeHelper.ClientNowSeconds + 3);
            EventBus.Send(BusEventName.PvpChestStateChanged, 0);
        });
        Assert.True(game.Shows("00:00:03") && game.Shows("0.5 h") && !game.Shows("Lobby_ChestUnlock"));

        game.Run(3.1);
        Assert.True(game.Shows("Lobby_ChestOpen") && game.Shows("Lobby_ChestUnlock"));
        game.Press("Chest0");

        Assert.InRange(DataBase.User.Gold, 60, 120);
        // The slot is empty again, so the same chest cannot be opened twice.
        Assert.Equal(0, DataBase.Chest.GetFirstEmptyPos());
    }

    [GameFact]
    public void ProgressThatCannotBeSavedIsToldAtOnceAndTakesNoStakeUntilItCanBe()
    {
        using var game = InLobby(gold: 500, cups: 5);
        string cannotSave = Localization.Get("Save_CannotSave", ("reason", Localization.Get("Save_NotAllowed")));

        // A hostile data folder: the name of the save's draft is taken by a folder, so the player's file cannot be replaced.
        string blocker = Directory.CreateDirectory(Path.Combine(game.DataFolder, LocalDeviceServices.StoreFileName + ".new")).FullName;
        game.Do(() => DataBase.User.AddGold(1));
        game.Run(0.5);
        game.Do(JsonStore.FlushAll); // what the writer has not yet tried, it tries now
        Assert.True(JsonStore.IsAnyFailing);
        game.Run(0.5);
        Assert.Contains(game.TakeFailures(), failure => failure.Message.StartsWith("JsonStore Flush, cannot write", StringComparison.Ordinal));
        Assert.True(game.Shows(cannotSave), string.Join(" | ", game.TextsShown));
        game.Press("Ok");

        game.Press("Stake_1");
        game.Run(0.5);
        Assert.True(game.Shows(cannotSave));
        Assert.False(Controller.UI.IsPresent(ViewId.PvpMatchView));
        // A refused press must not leave the entry locked, or the later press could not start a
        // search.
        Assert.False(PvpNetMsgMgr.G_bLockEnterMatch);
        game.Press("Ok");

        Directory.Delete(blocker);
        // Nothing else asks for a save here: pressing the stake has to be enough to get going
        // again once the obstacle is gone.
        game.Press("Stake_1");
        game.WaitFor<PvpMatchView>();
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.new"));
    }

    /// <summary>
    /// A blank game starts with no gold or cups, so the amounts added are the totals. They are
    /// added before the menu opens, because the stake list chooses its position by them.
    /// </summary>
    private static TestGame InLobby(int gold, int cups, GameConfig? options = null)
    {
        var game = TestGame.Blank(gameConfig: options);
        game.SkipGifts();
        game.Do(() =>
        {
            DataBase.User.AddGold(gold);
            DataBase.User.AddCup(cups);
        });
        game.GoToMenu(GameDefine.G_MainPanPvpIdx);
        return game;
    }
}
