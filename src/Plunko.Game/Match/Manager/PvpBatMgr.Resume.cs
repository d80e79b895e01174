using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Game.Match;

// Putting an interrupted match back on the table, and keeping the records that a robot match is put back from.
public sealed partial class PvpBatMgr
{
    private const float LeastRobotSecondsLeft = 5;

    private static BatRecordInfo Record => PvpNetMsgMgr.G_BatRecordInfo;

    private static BatRecordTimes Times => PvpVirtualSvrMgr.G_BatRecordTimes;

    public void SetLiveBallInfoForAi()
    {
        if (!IsEnemyAi())
            return;

        Record.liveBall = LiveBalls();
        Net.SaveBatRecordInfo();
    }

    /// <summary>Restores the table and the turn from the server's description of the room.</summary>
    public void ForReconnectGame()
    {
        var room = Net.reconnectResp!;
        Post(MsgId.ui_lock_screen);
        TakeTableFromShooter();
        Balls.OnReconnectStopShot();
        if (room.ShootResult is { } table)
            Balls.SetLayout(table.LiveBall.ToDictionary(ball => ball.Key, ball => ball.Value.ToVector2()));
        else if (Net.clientSaveLiveBall.Count > 0)
            LayOut(Net.clientSaveLiveBall);
        if (room.WhiteBallPos is { } white)
            Balls.PlaceBall(BallGroups.White, white.ToVector2());

        RestoreShotId((int)(room.NextShoot?.ShootId ?? 0));
        if (room.NextShoot is { } turn)
        {
            Net.OnRcvNextShotPush(turn, isReconnect: true);
            Balls.AimAgain();
            if (room.Shoot is { } shot)
                Net.OnRcvBatHitBall(shot);
        }

        _pvpMainPanel?.RefrshAllBallHoleAsync();
    }

    private static List<RecordBallInfo> LiveBalls() =>
        [.. Balls.Layout().Select(ball => new RecordBallInfo(ball.Key, ball.Value.WithZ(0)))];

    private static void LayOut(List<RecordBallInfo> balls) =>
        Balls.SetLayout(balls.DistinctBy(ball => ball.id).ToDictionary(ball => ball.id, ball => ball.pos.XY()));

    // A resume gives no ball in hand of its own: only the break has it, or a foul that is told again or was recorded.
    private static void RestoreShotId(int shotId)
    {
        PvpNetMsgMgr.G_iPvpShotRndId = shotId;
        G_s_bIsStartFreeBall = IsBreak;
        Balls.m_whiteBallState = whiteBallState.normal;
        Balls.GetFreeWhiteBall().Show(false);
        if (IsBreak)
            GiveBallInHand();
    }

    private void ForReconnectGame_Ai()
    {
        PvpNetMsgMgr.G_iNextShotFirstShotFactor = Record.firstShootFactor;

        // The break's rack comes from its seed.
        if (Times.shotId != 0)
            LayOut(Record.liveBall);
        RestoreShotId(Times.shotId);
        _pvpMainPanel?.RefrshAllBallHoleAsync();
        _curTurnPeople = Times.turnPlayer == 0 ? PlayerRole.Self : PlayerRole.Other;

        // After the turn: the robot's spot for the white ball is chosen for the side on turn.
        PvpNetMsgMgr.G_ePvpLastShotFoulState = IsBreak ? ShootState.Kvaild : (ShootState)Times.LastFoul;
        if (LastFoul != ShootState.Kvaild)
            OnGameFoul(isWhiteBallIn: false);
        PvpNetMsgMgr.G_bAiNetBreakFirstShot = !IsTurnToMe();
        if (!IsTurnToMe() && Times.playerTotalTime - Times.playerPassTime < LeastRobotSecondsLeft)
            SetRndCntShotTime(Times.playerTotalTime - LeastRobotSecondsLeft, isPanelCnt: false);
    }

    private void SetPlayerInfoForAi()
    {
        if (!IsEnemyAi())
            return;

        Describe(_mySelf, DataBase.User.UsingCueId, Record.selfInfo);
        Describe(_enemy, Config.Robots.Get(Net.iEnemyRobotId)?.CueId ?? 0, Record.enyInfo);
        Record.myBallColor = (int)_mySelf.kvPlayerColor;
        Net.SaveBatRecordInfo();

        static void Describe(BatPlayerInfo side, int cueId, RecordPlayerInfo record) =>
            (record.uid, record.name, record.score, record.cueId) = (side.iId, side.sName, side.fEloScore, cueId);
    }

    private void SaveRobotMatchClock()
    {
        (Times.shotId, Times.realShotTime) = (PvpNetMsgMgr.G_iPvpShotRndId, PvpNetMsgMgr.G_iPvpRealShotTime);
        Times.LastFoul = (int)LastFoul;
        Times.turnPlayer = IsTurnToMe() ? 0 : 1;
        PvpVirtualSvrMgr.Instance.SaveRecordTimes();
    }
}
