/*
 * Shows match screens with no opponent or server behind them. The player's gold, cups and chests
 * are set first, then the match tab opens and a search starts and is cancelled. The two results
 * are not played for: ResultOf makes up their view models, and the result view is opened on them
 * directly.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>The match's screens without a server: the high stakes, a search that gets nowhere, a win and a loss.</summary>
public sealed class MatchStatesScript : IGalleryScript
{
    /// <summary>
    /// Serves both as the stake button to press, "Stake_5", and as the level id of the made-up
    /// results.
    /// </summary>
    private const int HighStake = 5;

    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.Do(() =>
        {
            Controller.UI.Close(ViewId.StartupView);
            DataBase.User.AddGold(8200);
            DataBase.User.AddCup(512);
            DataBase.Chest.AddPvpChest(0, chestId: 4, fragmentPoolId: 1);
            DataBase.Chest.AddPvpChest(1, chestId: 1, fragmentPoolId: 1);
        });
        game.Open<MainPanel>(ViewId.MainPanel, new MainPanelVM(GameDefine.G_MainPanPvpIdx));
        Shoot("MainPanel-match-offline");
        game.Press($"Stake_{HighStake}");
        Shoot("PvpMatchView-offline");
        game.Press("Match_Cancel");

        foreach (bool isWin in (bool[])[true, false])
        {
            game.Open<PvpResultView>(ViewId.PvpResultView, ResultOf(isWin));
            Shoot(isWin ? "PvpResultView-won" : "PvpResultView-lost");
            // Closed between the turns, so that the loss opens as a new view and not over the win.
            game.Do(() => Controller.UI.Close(ViewId.PvpResultView));
        }

        void Shoot(string name)
        {
            game.Run(2.7);
            studio.Shoot(name);
        }
    }

    /// <summary>
    /// The rating moves by a fixed 14 or -18, while the cups come from the stake's configuration.
    /// If that row is missing, the cup change is 0.
    /// </summary>
    private static PvpResultViewModel ResultOf(bool isWin) => new()
    {
        isWin = isWin,
        pvpLevelId = HighStake,
        me = new MatchPlayerInfo(PvpNetMsgMgr.Instance._myNickName, Faces.Own),
        opponent = new MatchPlayerInfo("guest90576", Faces.Of(2)),
        RatingChange = isWin ? 14 : -18,
        CupChange = Config.PvpLevels.Get(HighStake) is { } stake ? (isWin ? stake.WinCup : stake.LoseCup) : 0,
    };
}
