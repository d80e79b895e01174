/*
 * Translates between the game's command enums and the protocol by table lookup, in both
 * directions. On the way out, a ClientNetCommand gives the module and cmd for the frame's head
 * and, when it is relayed to the opponent, the ForwardCommand for its envelope. On the way in, the
 * head's address picks first the class to decode the body into, then the MsgId to post. A relayed
 * frame takes a second round of lookups, because its address names only the envelope and the kind
 * inside names the real message.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;
using Route = (System.Type Type, Plunko.Game.Framework.MsgId MsgId);

namespace Plunko.Game.Net;

/// <summary>The protocol's tables: the address of each request, and the type and hub message of each frame received.</summary>
public sealed class PvpConstData
{
    /// <summary>
    /// Relayed frames arrive under this number but leave under G_iSendForwardCmd, whose reply is a
    /// plain acknowledgement, so the two are not interchangeable.
    /// </summary>
    public const byte G_iPushForwardCmd = (byte)Push.Forward;
    public const byte G_iSendForwardCmd = (byte)Command.Kforward;

    /// <summary>
    /// For replies that are decoded but reach no listener. Such an address still needs its row:
    /// without a type, MessagePool.Fetch throws and the session is dropped.
    /// </summary>
    private static readonly Route Acknowledgement = (typeof(ResultResp), MsgId.PVP_NET_MsgNull);

    /// <summary>
    /// Several commands share the Kforward address. NetworkSession.Send wraps those in a
    /// NetworkMsg, whose kind tells them apart.
    /// </summary>
    private readonly Dictionary<ClientNetCommand, ModuleCmdInfo> _dicCMDToModuleCmd = new()
    {
        [ClientNetCommand.Klogin] = Login,
        [ClientNetCommand.Kmatch] = At(Command.Kmatch),
        [ClientNetCommand.Kalive] = At(Command.Kalive),
        [ClientNetCommand.Kprepare] = At(Command.Kprepare),
        [ClientNetCommand.KsetCueRot] = At(Command.Kforward),
        [ClientNetCommand.KsetWballUiOffset] = At(Command.Kforward),
        [ClientNetCommand.KforwardKeepAlive] = At(Command.Kforward),
        [ClientNetCommand.KsynRequest] = At(Command.Kforward),
        [ClientNetCommand.KhitBall] = At(Command.Kshoot),
        [ClientNetCommand.KshootResult] = At(Command.KshootResult),
        [ClientNetCommand.Kquit] = At(Command.Kquit),
        [ClientNetCommand.Kagain] = At(Command.Kagain),
        [ClientNetCommand.KcancelMatch] = At(Command.KcancelMatch),
        [ClientNetCommand.Kreconnect] = At(Command.KreConnect),
        [ClientNetCommand.KchangeCue] = At(Command.KchangeCue),
        [ClientNetCommand.KsetWhiteBallPos] = At(Command.KsetWhiteBallPos),
    };

    /// <summary>
    /// A reply comes back under its request's address, so replies and pushes share this table and
    /// their numbers must differ; on a repeated key the later row would silently replace the
    /// earlier. Push.Forward has the null id here because the kind in its envelope decides the id.
    /// </summary>
    private readonly Dictionary<ModuleCmdInfo, Route> _dicModuleCmdToMsgId = new()
    {
        [Login] = (typeof(ResultResp), MsgId.PVP_NET_MsgLoginResp),
        [At(Command.Kmatch)] = Acknowledgement,
        [At(Command.Kalive)] = (typeof(AliveResp), MsgId.PVP_NET_MsgAliveResp),
        [At(Command.Kprepare)] = Acknowledgement,
        [At(Command.Kforward)] = Acknowledgement,
        [At(Command.Kshoot)] = Acknowledgement,
        [At(Command.KshootResult)] = (typeof(ResultResp), MsgId.PVP_NET_MsgHitRndEndResult),
        [At(Command.Kquit)] = Acknowledgement,
        [At(Command.Kagain)] = (typeof(ResultResp), MsgId.PVP_NET_MsgSelfPlayAgainResp),
        [At(Command.KcancelMatch)] = (typeof(ResultResp), MsgId.PVP_NET_MsgCancelMatchResp),
        [At(Command.KreConnect)] = (typeof(ReconnectResp), MsgId.PVP_NET_MsgReconnectResp),
        [At(Command.KchangeCue)] = Acknowledgement,
        [At(Command.KsetWhiteBallPos)] = Acknowledgement,
        [At(Push.ShootResult)] = (typeof(ShootResult), MsgId.PVP_NET_MsgAllPosPushResp),
        [At(Push.WhiteBallPos)] = (typeof(WhiteBallPosSet), MsgId.PVP_NET_MsgSetPosPushResp),
        [At(Push.ChangeCue)] = (typeof(ChangeCue), MsgId.PVP_NET_MsgChangeCueResp),
        [At(Push.PlayerOffline)] = (typeof(PlayerInfo), MsgId.PVP_NET_MsgPlayerTimeOutResp),
        [At(Push.PlayerJoin)] = (typeof(PlayerInfo), MsgId.PVP_NET_MsgPlayerJoinResp),
        [At(Push.Shoot)] = (typeof(Shoot), MsgId.PVP_NET_MsgHitBall),
        [At(Push.Again)] = (typeof(Again), MsgId.PVP_NET_MsgOpponentPlayAgainResp),
        [At(Push.Finish)] = (typeof(Finish), MsgId.PVP_NET_MsgGameEndResult),
        [At(Push.NextShoot)] = (typeof(NextShoot), MsgId.PVP_NET_MsgNextShotPushResp),
        [At(Push.Prepare)] = (typeof(Prepare), MsgId.PVP_NET_MsgBatPrepareResp),
        [At(Push.Quit)] = (typeof(Quit), MsgId.PVP_NET_MsgQuitRoomResp),
        [At(Push.Forward)] = (typeof(NetworkMsg), MsgId.PVP_NET_MsgNull),
        [At(Push.Robot)] = (typeof(RobotResp), MsgId.PVP_NET_MsgMatchRobotResp),
        [At(Push.Matched)] = (typeof(MatchResp), MsgId.PVP_NET_MsgMatchPlayerResp),
    };

    /// <summary>
    /// Keyed by the kind inside a NetworkMsg. The type decodes the envelope's Data, not the frame's
    /// body.
    /// </summary>
    private readonly Dictionary<ForwardCommand, Route> _dicCMDToMsgId = new()
    {
        [ForwardCommand.KsetCueRot] = (typeof(SetCueAimTargetPosResp), MsgId.PVP_NET_MsgCueAim),
        [ForwardCommand.KsetWballUiOffset] = (typeof(SetWhiteUIOffsetResp), MsgId.PVP_NET_MsgSetWBallUiOffset),
        [ForwardCommand.KsynRequest] = (typeof(ClientSynReq), MsgId.PVP_NET_MsgEnyRequestSyn),
    };

    /// <summary>
    /// Made on the first read and then kept, so the tables are built once.
    /// </summary>
    public static PvpConstData Instance => field ??= new();

    private static ModuleCmdInfo Login => new(FrameHead.LoginModule, FrameHead.LoginCmd);

    /// <summary>An address as one number: 12004 is module 12, cmd 4.</summary>
    public static int MoCmdToInt(byte module, byte cmd) => module * 1000 + cmd;

    /// <summary>Module 0, cmd 0 for a command that is never sent.</summary>
    public ModuleCmdInfo GetModuleCmd(ClientNetCommand cmd) => _dicCMDToModuleCmd.GetValueOrDefault(cmd);

    /// <summary>
    /// A client command newly given the Kforward address needs an arm here too, or it goes out as
    /// KroundBalls, which has no row among the relayed kinds.
    /// </summary>
    public ForwardCommand GetForwardCommandTypeByCmd(ClientNetCommand cmd) => cmd switch
    {
        ClientNetCommand.KforwardKeepAlive => ForwardCommand.Knull,
        ClientNetCommand.KsynRequest => ForwardCommand.KsynRequest,
        ClientNetCommand.KsetCueRot => ForwardCommand.KsetCueRot,
        ClientNetCommand.KsetWballUiOffset => ForwardCommand.KsetWballUiOffset,
        _ => ForwardCommand.KroundBalls,
    };

    /// <summary>The null message id for a frame that nobody is to hear of. The kind counts for relayed frames only.</summary>
    public MsgId GetMsgidFromMoCmd(byte module, byte cmd, ForwardCommand kind)
    {
        // A push with kind KsetCueRot gives PVP_NET_MsgCueAim, while a reply to Kmatch ignores the
        // kind and gives the null id. The fallback is spelled out because a default Route would
        // carry whichever MsgId has the value 0.
        var route = cmd == G_iPushForwardCmd
            ? _dicCMDToMsgId.GetValueOrDefault(kind, Acknowledgement)
            : _dicModuleCmdToMsgId.GetValueOrDefault(new ModuleCmdInfo(module, cmd), Acknowledgement);
        return route.MsgId;
    }

    /// <summary>
    /// Null for an address without a row. MessagePool.Fetch turns that into an
    /// InvalidDataException, on which NetworkSession closes.
    /// </summary>
    public Type? GetMessageTypeByModuleandCmd(byte module, byte cmd)
    {
        if (_dicModuleCmdToMsgId.TryGetValue(new ModuleCmdInfo(module, cmd), out var route))
            return route.Type;
        if (module is FrameHead.LoginModule or FrameHead.GameModule)
            Log.Warning($"Unknown Command:{cmd}");
        return null;
    }

    /// <summary>
    /// The relayed counterpart of the lookup by address, used once the envelope is open. A null
    /// ends the session in the same way, since the dispatcher runs inside the try of
    /// NetworkSession.Deliver.
    /// </summary>
    public Type? GetMessageTypeByCmd(ForwardCommand kind)
    {
        if (_dicCMDToMsgId.TryGetValue(kind, out var route))
            return route.Type;
        Log.Warning($"Unknown Command:{kind}");
        return null;
    }

    /// <summary>
    /// The number has to fit in a byte, as the cast would otherwise drop its high bits and yield
    /// another address.
    /// </summary>
    private static ModuleCmdInfo At(Command command) => new(FrameHead.GameModule, (byte)command);

    private static ModuleCmdInfo At(Push push) => new(FrameHead.GameModule, (byte)push);
}
