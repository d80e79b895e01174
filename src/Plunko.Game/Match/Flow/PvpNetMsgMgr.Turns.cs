using Google.Protobuf;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    /// <summary>Both sides strike with this at the start of every turn against a person, whatever their cues.</summary>
    private const float TurnMaxVelocity = 5;

    /// <summary>A turn push that came before this table's round had ended, and the moves of that turn behind it.</summary>
    private readonly Queue<IMessage> _qNextShotBuff = new();

    private PlayerRole? _pvpHumanLastTurn;

    /// <summary>The id of this turn's shot; 0 is the break.</summary>
    public static int G_iPvpShotRndId { get; set; }

    /// <summary>The number of turns that were not lost to the clock.</summary>
    public static int G_iPvpRealShotTime { get; set; }

    public static ShootState G_ePvpLastShotFoulState { get; set; }

    /// <summary>The seed of the rack.</summary>
    public static int G_iNextShotFirstShotFactor { get; set; } = 10000;

    public bool isShowYourTurnTips { get; set; } = true;

    /// <summary>The rack as it was laid for the break.</summary>
    public List<RecordBallInfo> clientSaveLiveBall { get; } = [];

    /// <summary>From the stroke until the round is judged, which is a little after the balls have stopped.</summary>
    private static bool IsShotUnderWay =>
        Match.IsGameInBattleScene() && !Match.IsPvpGameFinished()
        && (Match.GetKvPvpGameState() == KvPvpGameState.RndShoted || Balls is { IsStriking: true });

    private static bool IsRoundRunning =>
        Match.GetPvpRoundState() == KvPvpRndState.RndStart || Match.GetKvPvpGameState() == KvPvpGameState.RndShoted;

    /// <summary>The round has ended: takes up the oldest held turn, with whatever the opponent has done in it so far.</summary>
    public void CheckPopNextShotBuff()
    {
        if (!Match.IsPlayWithHuman() || !_qNextShotBuff.TryDequeue(out var turn))
            return;

        Play(turn);
        while (_qNextShotBuff.TryPeek(out var move) && move is not NextShoot)
            Play(_qNextShotBuff.Dequeue());
    }

    public void OnRcvNextShotPush(NextShoot resp, bool isReconnect)
    {
        LogTurn(resp, isReconnect);
        bool isBreak = resp.ShootId == 0;
        bool isFoul = resp.ShootState is not (ShootState.Kvaild or ShootState.Kpocket8Ball);
        if (isBreak)
            G_iNextShotFirstShotFactor = resp.FirstShootFactor;
        else
            PvpBatMgr.G_s_bIsStartFreeBall = false;
        G_iPvpShotRndId = (int)resp.ShootId;

        G_ePvpLastShotFoulState = isFoul ? resp.ShootState : ShootState.Kvaild;
        if (isFoul)
            Match.OnGameFoul(false);
        if (G_ePvpLastShotFoulState != ShootState.Ktimeout)
            G_iPvpRealShotTime++;

        BeginTurn(resp);
        if (Match.IsTurnToMe() && Match.IsPlayWithHuman())
        {
            Balls?.PickBall();
            SyncPvpWBallPosAndCueDir(isFoul);
        }

        if (isBreak)
            Match.RandomMoveOffsetBallPos();
    }

    private void BeginTurn(NextShoot turn)
    {
        var side = turn.Uid == _myUid ? PlayerRole.Self : PlayerRole.Other;
        isShowYourTurnTips = side != _pvpHumanLastTurn;
        _pvpHumanLastTurn = side;

        // The side comes first, because the start of a round asks the shooter for their aim when the turn is not ours.
        Match._curTurnPeople = side;
        Match.StartPvpRound();
        Match.OnRefreshTurnLogic(true);
        LocalMsg.Instance.notify(MsgId.battle_setMaxVelocity, TurnMaxVelocity);

        Match.SetRndCntShotTime(SecondsSince(turn.Timestamp), false);
        Match.SetPlayerColor(turn.Uid, turn.BallEnum);
        Match.GetPvpMainPanel()?.RefreshPvpUIBallList();
    }

    private float SecondsSince(ulong serverStamp)
    {
        float seconds = SecondsBetween(serverStamp, unchecked(GetCurTimeStamp() + (ulong)fNetTimeSubLocal));
        if (seconds >= 0)
            return seconds;

        // Nothing is stamped in the future: the offset came from a message that lay unread in a minimised window.
        SyncClock(serverStamp);
        return 0;
    }

    private static float SecondsBetween(ulong earlier, ulong later) => unchecked((int)(later - earlier)) / 1000f;

    private void OnMove(IMessage move)
    {
        if (_qNextShotBuff.Count > 0 || (move is NextShoot && IsRoundRunning))
            Hold(move);
        else
            Play(move);
    }

    private void ForgetLastMatch()
    {
        _qNextShotBuff.Clear();
        _pvpHumanLastTurn = null;
        _receivedShot = null;
        G_ePvpLastShotFoulState = ShootState.Kvaild;
    }
}
