namespace Plunko.Game.Match;

/// <summary>Keeps the clock of a match against the robot on record, as the server does for a match against a person.</summary>
public sealed class PvpVirtualSvrMgr
{
    public static PvpVirtualSvrMgr Instance { get; } = new();

    public static BatRecordTimes G_BatRecordTimes { get; private set; } = new();

    public void OnNewRobotGameStart()
    {
        G_BatRecordTimes.startGameTime = PvpNetMsgMgr.GetCurTimeStamp();
        OnGameTimeChange();
    }

    /// <summary>
    /// A clock for a match whose table is not yet laid: its break on the player's turn, as a restart would begin it.
    /// The last match's shots and turn must not come back with it.
    /// </summary>
    public void OnRobotMatchFound()
    {
        ulong now = PvpNetMsgMgr.GetCurTimeStamp();
        G_BatRecordTimes = new BatRecordTimes { startGameTime = now, preDisConnedTime = now };
        SaveRecordTimes();
    }

    public void OnGameTimeChange()
    {
        RefreshGameTimes();
        SaveRecordTimes();
    }

    public void RefreshGameTimes()
    {
        var (times, net) = (G_BatRecordTimes, PvpNetMsgMgr.Instance);
        bool isOwnTurn = PvpBatMgr.Instance.IsTurnToMe();
        times.preDisConnedTime = PvpNetMsgMgr.GetCurTimeStamp();
        times.turnPlayer = isOwnTurn ? 0 : 1;
        times.playerTotalTime = isOwnTurn ? net.GetMyUIShowCueCDTime() : net.GetEnemyUIShowCueCDTime();
        times.playerPassTime = PvpBatMgr.Instance.GetRndCntShotTime();
    }

    public void SaveRecordTimes() => StoredRecord.Save(MatchPrefs.RecordTimesKey, G_BatRecordTimes);

    /// <summary>False when the stored clock is damaged.</summary>
    public bool LoadBatRecordTimes()
    {
        var stored = StoredRecord.Load(MatchPrefs.RecordTimesKey, G_BatRecordTimes);
        G_BatRecordTimes = stored ?? new BatRecordTimes();
        return stored != null;
    }
}
