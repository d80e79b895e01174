/*
 * Receives the match's hub messages and sends its own to the game server. The constructor reads
 * who the player is and registers for a run of message ids; RecieveMsg then casts each payload by
 * its id and passes it to the handler for it. Turn pushes and moves share one handler, OnMove,
 * which may hold them back until the running round has ended. Stamps are milliseconds counted from
 * StampEpoch, and the turn clock compares them after adding the offset to the server.
 */
using Google.Protobuf;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

/// <summary>
/// The network side of a match: the connection, every message sent and received, and the resume. It judges nothing;
/// <see cref="PvpBatMgr"/> does. The robot's moves arrive as the same hub messages as a person's.
/// </summary>
public sealed partial class PvpNetMsgMgr : MsgBase
{
    private const int NickNameDigits = 5;
    /// <summary>
    /// Eight in the morning is the Unix epoch as a UTC+8 clock shows it. Clocks in other zones give
    /// shifted stamps, so a local stamp is compared with the server's only after fNetTimeSubLocal
    /// is added.
    /// </summary>
    private static readonly DateTime StampEpoch = new(1970, 1, 1, 8, 0, 0);

    private PvpNetMsgMgr()
    {
        _myUid = DataBase.User.Uuid;
        _myNickName = GetNickNameFromUid(_myUid);
        _batCueCdTimeAddToSvr = (float)RemoteConfig.GetDouble(RemoteKey.BatCueCDTimeAddToSvr);
        MatchPrefs.SeedNetworkDefaults();

        // Depends on the numeric order of MsgId: an id placed between these two is registered too,
        // and reaches the default case until RecieveMsg has a case for it.
        for (var id = MsgId.PVP_NET_MsgLoginResp; id <= MsgId.PVP_NET_MsgPlayerJoinResp; id++)
        {
            if (id != MsgId.PVP_NET_MsgRoomErrorGoMainPage)
                RegisterMsg(id);
        }
    }

    /// <summary>
    /// Built on first use, so the user's data and the remote config must be readable by then; the
    /// uid and nickname stay as read at that moment.
    /// </summary>
    public static PvpNetMsgMgr Instance => field ??= new();

    /// <summary>Logs every frame sent and received.</summary>
    public static bool G_bPvpNetDebug { get; set; }

    public string _myUid { get; }

    public string _myNickName { get; }

    private static PvpBatMgr Match => PvpBatMgr.Instance;

    /// <summary>
    /// A uid ending in 1234567 gives guest34567. The start is clamped to 0, so a uid of fewer than
    /// five characters is used whole.
    /// </summary>
    public static string GetNickNameFromUid(string uid) => "guest" + uid[Math.Max(uid.Length - NickNameDigits, 0)..];

    /// <summary>Milliseconds on the local clock. For the server's, add <see cref="fNetTimeSubLocal"/>.</summary>
    public static ulong GetTimeStamp(DateTime dt) => unchecked((ulong)((dt - StampEpoch).Ticks / TimeSpan.TicksPerMillisecond));

    public static ulong GetCurTimeStamp() => GetTimeStamp(Clock.LocalNow);

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.PVP_NET_MsgLoginResp:
                OnLoggedIn();
                break;
            case MsgId.PVP_NET_MsgNetSessionIsDispose:
                OnDropped((string)objs[0]);
                break;
            case MsgId.PVP_COM_MsgCupChange:
                UnlockStakesByCups();
                break;
            case MsgId.PVP_NET_MsgMatchPlayerResp:
                OnOpponentFound((MatchResp)objs[0]);
                break;
            case MsgId.PVP_NET_MsgBatPrepareResp:
                OnOpponentPrepared((Prepare)objs[0]);
                break;
            case MsgId.PVP_NET_MsgEnyRequestSyn:
                OnSyncRequest((ClientSynReq)objs[0]);
                break;
            // One handler keeps these in order: while a turn is queued, the moves behind it must
            // queue as well, or they would play in the wrong turn.
            case MsgId.PVP_NET_MsgNextShotPushResp or MsgId.PVP_NET_MsgHitBall or MsgId.PVP_NET_MsgSetPosPushResp
                or MsgId.PVP_NET_MsgCueAim or MsgId.PVP_NET_MsgSetWBallUiOffset or MsgId.PVP_NET_MsgChangeCueResp:
                OnMove((IMessage)objs[0]);
                break;
            case MsgId.PVP_NET_MsgGameEndResult:
                OnFinish((Finish)objs[0]);
                break;
            case MsgId.PVP_NET_MsgSelfPlayAgainResp or MsgId.PVP_NET_MsgOpponentPlayAgainResp:
                OnPlayAgainWish(isSelf: msgId == MsgId.PVP_NET_MsgSelfPlayAgainResp);
                break;
            case MsgId.PVP_NET_MsgQuitRoomResp:
                HasOpponentLeft = true;
                break;
            case MsgId.PVP_NET_MsgReconnectResp:
                OnReconnectReply((IMessage)objs[0]);
                break;
            // A time-out that names this player fails the guard and falls to the default case,
            // which only logs it.
            case MsgId.PVP_NET_MsgPlayerTimeOutResp when ((PlayerInfo)objs[0]).Uid != _myUid:
                Match.GetPvpMainPanel()?.ShowPanTips(Localization.Get("Bat_PlayerOffLine"));
                break;
            default:
                Log.Info($"PvpNetMsgMgr RecieveMsg, {msgId}");
                break;
        }
    }

    // The connection outlives every scene, and so do the registrations.
    protected override void OnLoadSceneStart() => UnsubscribeLoadSceneStart();

    private static void Send(ClientNetCommand cmd, IMessage? message) =>
        Controller.Network.Send(cmd, message, NetworkController.GameServer);

    /// <summary>
    /// Against a robot the message is dropped here, so callers need not check the kind of opponent.
    /// </summary>
    private static void SendToHuman(ClientNetCommand cmd, IMessage message)
    {
        if (Match.IsPlayWithHuman())
            Send(cmd, message);
    }
}
