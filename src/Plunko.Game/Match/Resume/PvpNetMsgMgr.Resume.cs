using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    private const ulong RobotResumeLimitMs = 31_000;
    private const float CompleteTipSeconds = 2;

    /// <summary>Begins the log line of a match ended as one that cannot go on; the reason follows.</summary>
    public const string EndedAsCompleteLine = "PvpNetMsgMgr, ended the match as one that cannot go on: ";

    public static BatRecordInfo G_BatRecordInfo { get; private set; } = new();

    /// <summary>A resume is under way: from the login that finds the match until the match ends or its table is left.</summary>
    public static bool G_bPvpNetBreakReconnect { get; set; }

    /// <summary>The table of a resumed match is loading or shown, and a search would give the match up.</summary>
    public static bool IsEnteringResume => G_bPvpNetBreakReconnect && (Match.IsEnteringTable || Match.IsGameInBattleScene());

    /// <summary>The robot was on turn when its match was resumed, and keeps its waits short.</summary>
    public static bool G_bAiNetBreakFirstShot { get; set; }

    /// <summary>From the stake until the table is ready this run enters the match itself, and a login must not resume it.</summary>
    public bool IsEnteringMatch { get; internal set; }

    public static bool IsNeedCheckReconnect() => MatchPrefs.InBat != MatchProgress.None;

    /// <summary>
    /// Call before the stake is taken. The table takes seconds to come, and a game killed in between must find the
    /// match at its next start, as it would during play: else the stake is gone with nothing to show for it.
    /// </summary>
    /// <param name="found">The room of a match against a person; null for the robot, and for a rematch in the same room.</param>
    public void RecordMatchUnderWay(MatchResp? found, bool isRobot)
    {
        IsEnteringMatch = true;
        if (found != null)
            RecordRoom(found);
        if (isRobot)
            PvpVirtualSvrMgr.Instance.OnRobotMatchFound();
        MatchPrefs.InAiBat = isRobot;
        MatchPrefs.InBat = MatchProgress.Prepared;
    }

    public void SaveBatRecordInfo()
    {
        G_BatRecordInfo.saveTime = GetCurTimeStamp();
        StoredRecord.Save(MatchPrefs.RecordInfoKey, G_BatRecordInfo);
    }

    /// <summary>Loads the record and the robot match's clock; false when either is damaged.</summary>
    public bool LoadBatRecordInfo()
    {
        var stored = StoredRecord.Load(MatchPrefs.RecordInfoKey, G_BatRecordInfo);
        G_BatRecordInfo = stored ?? new BatRecordInfo();
        return PvpVirtualSvrMgr.Instance.LoadBatRecordTimes() && stored != null;
    }

    /// <summary>Ends a match that cannot go on. No stake is returned and no result recorded.</summary>
    /// <param name="why">For the log: the player sees only that the match is over.</param>
    public void ShowBatGameIsCompleteMsg(string why)
    {
        Log.Info($"{EndedAsCompleteLine}{why}");
        Match.SetPvpGameState(KvPvpGameState.Finished);
        ForgetResume();
        LeaveAndTell().Forget();
    }

    // In this order, because leaving the scene closes every toast.
    private async Task LeaveAndTell()
    {
        if (Match.IsGameInBattleScene())
            await DumgeonMgr.Instance.QuitDungeon(GameDefine.G_MainPanPvpIdx);
        ShowTipView(Localization.Get("Bat_GameComplete"), CompleteTipSeconds);
    }

    private void CheckResume()
    {
        if (!IsNeedCheckReconnect() || IsEnteringMatch)
            return;
        if (!LoadBatRecordInfo())
        {
            AbandonResume();
            return;
        }

        iPvpLevleId = G_BatRecordInfo.pvpLevelId;
        iOnePlayerFee = Config.PvpLevels.Get(iPvpLevleId)?.Fee ?? 0;
        if (MatchPrefs.InAiBat)
            ResumeRobotMatch();
        else
            DoSendCheckReconnect();
    }

    private void ResumeRobotMatch()
    {
        // Unsigned, so that a clock set back counts as a long absence and buys no time.
        ulong away = unchecked(GetCurTimeStamp() - PvpVirtualSvrMgr.G_BatRecordTimes.preDisConnedTime);
        if (away > RobotResumeLimitMs || Config.Robots.Get(G_BatRecordInfo.enyInfo.enyRobotId) == null)
        {
            AbandonResume();
            return;
        }

        G_bPvpNetBreakReconnect = true;
        if (Match.IsGameInBattleScene())
            return;
        OnAIModeReconnectInit();
        PlayPvpRobotGame();
    }

    private void OnAIModeReconnectInit()
    {
        iEnemyRobotId = G_BatRecordInfo.enyInfo.enyRobotId;
        TakeRobotCue();
    }

    // After a restart there is no table to take away, and so nothing to explain.
    private void AbandonResume()
    {
        if (Match.IsGameInBattleScene())
            ShowBatGameIsCompleteMsg("its record could not be read, or its robot match was away too long");
        else
            ForgetResume();
    }

    internal void ForgetResume()
    {
        MatchPrefs.InBat = MatchProgress.None;
        MatchPrefs.InAiBat = false;
        G_bPvpNetBreakReconnect = false;
    }
}
