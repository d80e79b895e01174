/*
 * Walks through the menu's dialogs in one long session, with a local match hall as its server. The
 * steps called by Run share the game and the studio through fields and depend on their order: each
 * starts from the levels, gold and open views left by the one before. Shoot gives the screen time
 * to settle, takes the picture and logs text faults under the picture's name.
 */
using Plunko.Dev.Headless;
using Plunko.Dev.Matches;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>The main menu and the dialogs that open from it.</summary>
public sealed class MenusScript : IGalleryScript
{
    /// <summary>
    /// This field and the next are filled by Run before the first step; the steps must not be
    /// called from elsewhere.
    /// </summary>
    private Studio studio = null!;
    private HeadlessPlunko game = null!;

    public void Run(Studio studio)
    {
        this.studio = studio;
        using var hall = new MatchHall();
        var online = new GameConfig { ServerList = () => Task.FromResult(hall.ServerList) };
        // The assignment inside the using sets the field and also disposes the game at the end of
        // the block, before the hall it is connected to. The options are copied with the debug
        // flag on, and the studio's own stay unchanged.
        using (game = new HeadlessPlunko(studio.Options with { IsDebugBuild = true }, online))
        {
            FirstVisit();
            Gifts();
            LevelEntry();
            AfterLevel();
            Notices();
            LostConnection();
            Settings();
        }
    }

    private void FirstVisit()
    {
        game.GoToMenu();
        Shoot("VipRewardView");
        game.Press("close");
        Shoot("MainPanel-new");
        game.Press($"Level{LevelIds.IdOf(2)}");
        Shoot("TipsView");
        game.TurnWheel(Screen.Size / 2, notches: 20);
        Shoot("MainPanel-end", after: 2);
        // This position is static and outlives the view, so it is set back after the wheel has
        // moved the map to its end.
        MainPanelController.DungeonListDraggingPos = 0;
    }

    private void Gifts()
    {
        game.PassLevels(13);
        game.Do(() => GameController.AddUserExp(290));
        game.GoToMenu();
        Shoot("VipRewardView-cue");
        game.Press("Gift_TakeCue");
        Shoot("VipRewardView-closed");
        game.Press("Gift_Open");
        game.Press("Gift_Take");
        Shoot("MainPanel", after: 3);
        // Opens the dialog directly at its opened-box step, with no need to go through the gift
        // again.
        game.Open<VipRewardView>(ViewId.VipRewardView, new VipVM(VipVM.OpenedBoxStep));
        Shoot("VipRewardView-taken");
        game.Press("Tips_Ok");
        game.Press("NextChest");
        Shoot("MainPanel-chest");
        game.Press("close");
    }

    private void LevelEntry()
    {
        // Adding the negative of the amount held brings the hands to zero, whatever the gifts left
        // in the bag.
        game.Do(() => DataBase.Bag.AddItem(ItemId.Hand, -DataBase.Bag.AmountOf(ItemId.Hand)));
        game.Press($"Level{LevelIds.IdOf(12)}");
        game.Press("Item1");
        Shoot("DungeonEnterView");
        game.Press("close");
        // Adds the difference to reach exactly 120 gold: a player with 500 gets -380.
        game.Do(() => DataBase.User.AddGold(120 - DataBase.User.Gold));
        game.Run(0.5);
        game.Do(() => MainPanelController.OpenDungeonInfoView(Config.Dungeons.All.Last(row => row.IsAbnormalTable).Id).Forget());
        Shoot("DungeonEnterView2");
        game.Press("close");
    }

    /// <summary>
    /// Shows the menu after a win, twice. The passed and the newly unlocked level are set before
    /// GoToMenu, because the menu has to find them when it opens. The stars are shot 1.1 seconds
    /// after that and the unlocking a further 2.45 later, at 3.55 seconds.
    /// </summary>
    private void AfterLevel()
    {
        game.PassLevels(16);
        (MainPanelController.CurrentPassedDungeon, MainPanelController.NewUnlockedDungeon) = (16, 17);
        game.GoToMenu();
        Shoot("MainPanel-crown", after: 0.6);
        game.Run(3);
        game.PassLevels(17);
        (MainPanelController.CurrentPassedDungeon, MainPanelController.NewUnlockedDungeon) = (17, 18);
        game.GoToMenu();
        Shoot("MainPanel-stars", after: 1.1);
        Shoot("MainPanel-unlock", after: 2.45);
        game.Run(2);
    }

    private void Notices()
    {
        game.Do(() => MainPanelController.OpenReview().Forget());
        game.Press("Star4");
        Shoot("ReviewView");
        game.Press("close");
        game.Do(PvpNetMsgMgr.Instance.ShowTipsDialogExitPvp);
        Shoot("TipsDialog");
        game.Press("Cancel");
    }

    /// <summary>
    /// Shows the same notice in two situations. The first time no connection has been made by this
    /// step; the second time the match tab has connected and the connection is then closed.
    /// </summary>
    private void LostConnection()
    {
        var net = PvpNetMsgMgr.Instance;
        game.Do(() => net.ShowNetBreakTipView(""));
        Shoot("TipsViewNetBreak-timed-out");
        game.Do(net.CloseNetBreakTipView);
        game.Press("Main_Match");
        // Waits for a working connection, as there would be nothing to break otherwise.
        game.RunOnlineUntil(net.CheckNetIsOk);
        game.Do(net.CloseNet);
        game.Do(() => net.ShowNetBreakTipView(""));
        Shoot("TipsViewNetBreak", after: 0.3);
        game.Do(net.CloseNetBreakTipView);
        game.Press("Main_Campaign");
    }

    private void Settings()
    {
        game.Press("settings");
        game.Press("Vibration");
        Shoot("SettingView");
        game.Press("Settings_Privacy");
        Shoot("TipsDialog-privacy");
        game.Press("Ok");
        game.Press("Language");
        Shoot("LanguageView");
        game.Press("Tips_Ok");
        game.Press("Settings_Version");
        Shoot("SettingView-tools");
    }

    /// <summary>
    /// A text fault is logged and the script goes on, so one run reports the faults of many
    /// screens.
    /// </summary>
    private void Shoot(string name, double after = 0.8)
    {
        game.Run(after);
        studio.Shoot(name);
        game.TextFaults.ForEach(fault => Log.Error($"{name}: {fault}"));
    }
}
