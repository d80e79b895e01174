using Plunko.Game.Framework;

namespace Plunko.Game.Match;

// The end of a match.
public sealed partial class PvpBatMgr
{
    private bool _hasResult;

    public void PvpGameWin() => EndMatch(isWin: true);

    public void PvpGameLose() => EndMatch(isWin: false);

    private void EndMatch(bool isWin)
    {
        // A match has one result, however often it is told. One that was ended as a match that cannot go on has none yet:
        // a loss changes nothing then, since the match was given up, but a win that the server still tells for its room
        // is the player's, and paid.
        if (_hasResult || (!isWin && IsPvpGameFinished()))
            return;

        (_kvPvpGameState, _hasResult) = (KvPvpGameState.Finished, true);
        StopRobot();
        Post(MsgId.ui_lock_screen);
        Net.ForgetResume();
        Net.ResetWantToPlayAgain();

        int ratingChange = EloRating.EloCompGradeIntegral((int)_mySelf.fEloScore, (int)_enemy.fEloScore, isWin);
        MatchPrefs.Elo += ratingChange;
        MatchPrefs.CountMatch(isWin);
        int cupChange = PayOut(isWin);
        ShowTip(isWin ? "Bat_YouWin" : "Bat_YouAreLose");
        ShowPvpResultViewUI(isWin, ratingChange, cupChange);
    }

    /// <summary>
    /// Here and not on the result screen, which takes a frame to load: a game closed in between would lose the pot.
    /// </summary>
    /// <returns>The cups that the whole match has cost or earned, the stake's included.</returns>
    private int PayOut(bool isWin)
    {
        if (Config.PvpLevels.Get(Net.iPvpLevleId) is not { } stake)
            return 0;

        GameController.AddUserExp(isWin ? stake.WinExp : stake.LoseExp);
        // The record comes from a file: the stake took no fewer than none, and no more than a loss costs.
        int cupsTaken = Math.Clamp(PvpNetMsgMgr.G_BatRecordInfo.CupsTaken ?? -stake.LoseCup, 0, Math.Max(-stake.LoseCup, 0));
        if (!isWin)
            return -cupsTaken;

        // The stake and the cups of a loss were taken at the start, and come back with the win's.
        Net.LogWinMoney(stake.Fee, IsEnemyAi());
        DataBase.User.AddGold(2 * stake.Fee);
        DataBase.User.AddCup(cupsTaken + stake.WinCup);
        return stake.WinCup;
    }

    private void ShowPvpResultViewUI(bool isWin, int ratingChange, int cupChange)
    {
        var model = new PvpResultViewModel
        {
            isWin = isWin,
            pvpLevelId = Net.iPvpLevleId,
            me = new MatchPlayerInfo(_mySelf.sName, Faces.Own),
            opponent = new MatchPlayerInfo(_enemy.sName, Faces.Opponent),
            RatingChange = ratingChange,
            CupChange = cupChange,
        };
        Controller.UI.Open(ViewId.PvpResultView, model).Forget();
    }
}
