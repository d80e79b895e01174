using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    private const uint ClientVersion = 1001;
    private const int MaxRackSeed = 99999;

    /// <summary>A search for an opponent is under way, so clicks on the stakes are ignored.</summary>
    public static bool G_bLockEnterMatch { get; set; }

    /// <summary>The stake level of the match; -1 until one is chosen.</summary>
    public int iPvpLevleId { get; set; } = -1;

    public int iOnePlayerFee { get; set; }

    public int iEnemyRobotId { get; private set; }

    public PlayerInfo _myNetInfo { get; private set; } = new();

    public PlayerInfo _enemyNetInfo { get; private set; } = new();

    /// <summary>The server's clock less ours in milliseconds, wrapped to 32 bits like every stamp it is added to.</summary>
    public int fNetTimeSubLocal { get; private set; }

    public void DoReqMatch(int lvId)
    {
        iPvpLevleId = G_BatRecordInfo.pvpLevelId = lvId;
        G_BatRecordInfo.sUid = G_BatRecordInfo.sRid = "";
        var self = new PlayerInfo { Uid = _myUid, NickName = _myNickName, Avatar = "0", Score = MatchPrefs.Elo, Cue = MyCue };
        Send(ClientNetCommand.Kmatch, new MatchReq { LevelId = (uint)lvId, ClientVersion = ClientVersion, Self = self });
    }

    public void DoSendCancelMatch() => Send(ClientNetCommand.KcancelMatch, new Cancel { Uid = _myUid });

    /// <summary>Takes the stake and the cups of a loss in advance, so that walking away gains nothing.</summary>
    public void PlayPvpGameCostFee(bool isRobot)
    {
        if (Config.PvpLevels.Get(iPvpLevleId) is not { } stake)
        {
            Log.Error($"PvpNetMsgMgr PlayPvpGameCostFee, no stake level {iPvpLevleId}");
            return;
        }

        DataBase.User.AddGold(-stake.Fee);
        int cups = DataBase.User.Cup;
        DataBase.User.AddCup(stake.LoseCup);
        G_BatRecordInfo.CupsTaken = cups - DataBase.User.Cup;
        SaveBatRecordInfo();
        ReportMoney(AnalyticsEvent.Vexil_PVP_PlayerConsumeMoney, -stake.Fee, isRobot);
    }

    public void RefreshNetPlayerInfo(IEnumerable<PlayerInfo> players)
    {
        foreach (var player in players)
        {
            if (player.Uid == _myUid)
            {
                _myNetInfo = player;
                continue;
            }

            _enemyNetInfo = player;
            Prefs.SetString(MatchPrefs.OpponentsKey, player.Uid);
            if (IsAcceptable(player, player.Cue.IsSound() && Soundness.IsSound(player.CueCd)))
                TakeEnemyCue(player.Cue, player.CueCd);
        }
    }

    /// <summary>Draws the robot and the rack of a new match, and begins its resume record.</summary>
    public void GenAiRobotId()
    {
        G_BatRecordInfo.enyInfo.enyRobotId = iEnemyRobotId = Rng.Range(1, Config.Robots.Count + 1);
        G_BatRecordInfo.firstShootFactor = G_iNextShotFirstShotFactor = Rng.Range(1, MaxRackSeed + 1);
        G_BatRecordInfo.myBallColor = (int)KvBallcolorForPlayer.None;
        SaveBatRecordInfo();
    }

    private void OnOpponentFound(MatchResp found)
    {
        // Taken now: the match starts three seconds later, and every turn would then seem that much longer than it is.
        SyncClock(found.Timestamp);
        DoSendHeartbeat();
    }

    private void SyncClock(ulong serverStamp) => fNetTimeSubLocal = unchecked((int)(serverStamp - GetCurTimeStamp()));

    private static void UnlockStakesByCups()
    {
        int reached = Config.PvpLevels.All.Where(stake => stake.NeedCup <= DataBase.User.Cup).Max(stake => (int?)stake.Id) ?? 0;
        if (reached > MatchPrefs.LevelListMax)
            MatchPrefs.LevelListMax = reached;
    }
}
