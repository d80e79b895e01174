using Google.Protobuf;
using Plunko.Protocol;

namespace Plunko.Dev.Peers;

/// <summary>Plausible messages for a player who has no table.</summary>
public static class Scripted
{
    public const float TurnSeconds = 31.5f;

    public static Cue Cue => new() { CueId = 1000, MaxVelocity = 5, AimLineLength = 0.2f, CueCd = TurnSeconds };

    public static PlayerInfo Player(string uid) => new() { Uid = uid, NickName = uid, Score = 1000, Cue = Cue };

    public static MatchReq Search(string uid, int stake = 1) => new() { LevelId = (uint)stake, Self = Player(uid) };

    public static Prepare Ready(string uid, string roomId) => new() { Uid = uid, Rid = roomId, Cue = Cue };

    public static NetworkMsg Relay(string roomId, ForwardCommand kind, IMessage content) =>
        new() { Rid = roomId, Cmd = kind, Data = content.ToByteString() };

    public static NetworkMsg Aim(string roomId) =>
        Relay(roomId, ForwardCommand.KsetCueRot, new SetCueAimTargetPosResp { PosY = 1 });

    public static Shoot Shot(NextShoot turn) => new()
    {
        Uid = turn.Uid,
        Rid = turn.Rid,
        ShootId = turn.ShootId,
        Power = 0.5f,
        CueAimpos = new Pos { Y = 1 },
        HitPos = new Pos(),
        WhiteBallPos = new Pos { Y = -0.6f },
        BallEndPoint = new Pos { Y = 0.4f },
        Velocity = new Pos { Y = 2.5f },
    };

    /// <summary>A shot that met the first of its pots, or else ball 1, and drove three balls to a rail.</summary>
    public static ShootResult Report(NextShoot turn, params int[] pots) => new()
    {
        Uid = turn.Uid,
        Rid = turn.Rid,
        ShootId = turn.ShootId,
        FirstHitBall = pots.FirstOrDefault(1),
        HitWall = 3,
        PocketBall = { pots },
        LiveBall = { Enumerable.Range(0, 16).Except(pots).ToDictionary(id => id, id => new Pos { X = 0.1f, Y = id * 0.07f }) },
    };
}
