using Google.Protobuf;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    /// <summary>The table ignores a pull this weak, so no round end would ever follow it.</summary>
    private const float WeakestPower = 0.01f;

    private static readonly Vector2[] _lFirstShotPos =
    [
        new(-0.0963058f, 0.4985147f), new(0.1310112f, 0.5544356f), new(-0.1246633f, 0.5493813f),
        new(0.06347686f, 0.4442471f), new(0.09252131f, 0.4959098f), new(-0.1346876f, 0.5580968f),
    ];

    private Shoot? _receivedShot;

    /// <summary>The shot being played was received, so it is not sent back.</summary>
    public static bool G_bIsRevHitBallMsg { get; set; }

    /// <summary>One of the points that the robot breaks at.</summary>
    public Vector2 GetAiFirstShotPos() =>
        _lFirstShotPos[Rng.Range(0, _lFirstShotPos.Length)] + GameDefine.mirelToV2(GameDefine.G_sVecSceneOffset);

    /// <summary>
    /// The velocity with which a person's received shot left the cue, for the stroke that repeats it here. Working it out
    /// again would need the shooter's maximum velocity, which a resume or a late change of cue leaves in doubt.
    /// </summary>
    public Vector2? TakeReceivedVelocity()
    {
        var shot = _receivedShot;
        _receivedShot = null;
        return G_bIsRevHitBallMsg ? shot?.Velocity.ToVector2() : null;
    }

    /// <summary>Strikes a shot of the opponent's or the robot's as if the power slider had been released here.</summary>
    public void OnRcvBatHitBall(Shoot shot)
    {
        if ((Match.IsPvpGame() && Match.IsPvpGameFinished()) || Balls is not { } balls)
            return;

        if (Match.IsPlayWithHuman())
        {
            if (!IsAcceptable(shot, shot.IsSound() && shot.Power > WeakestPower && MayPutWhiteBall(shot.WhiteBallPos)))
                return;
            // From here on the turn clock must not run out under the cue, nor a late aim turn it.
            Match.SetPvpGameState(KvPvpGameState.RndShoted);
            PutWhiteBall(shot.WhiteBallPos.ToVector2());
            _receivedShot = shot;
        }

        LocalMsg.Instance.notify(MsgId.ui_lock_screen);
        balls.ballEndPoint = shot.BallEndPoint.ToVector2();
        LocalMsg.Instance.notify(MsgId.ui_hitPos, shot.HitPos.ToVector2());
        G_bIsRevHitBallMsg = true;
        balls.pullRod(MathF.Min(shot.Power, 1));
        LocalMsg.Instance.notify(MsgId.ui_shootPower, shot.Power);
    }

    private void Play(IMessage move)
    {
        switch (move)
        {
            case NextShoot turn when Match.IsGameInBattleScene() && !Match.IsPvpGameFinished():
                OnRcvNextShotPush(turn, isReconnect: false);
                break;
            case Shoot shot:
                OnRcvBatHitBall(shot);
                break;
            case SetCueAimTargetPosResp aim when IsAcceptable(aim, aim.IsSound()):
                Balls?.AimAtDir(new Vector2(aim.PosX, aim.PosY));
                break;
            case SetWhiteUIOffsetResp spin when IsAcceptable(spin, spin.IsSound()):
                LocalMsg.Instance.notify(MsgId.ui_hitPos, new Vector2(spin.PosX, spin.PosY));
                break;
            case WhiteBallPosSet placement
                when IsAcceptable(placement, placement.IsSound() && (!Match.IsPlayWithHuman() || MayPutWhiteBall(placement.Pos))):
                ShowPlacement(placement);
                break;
            case ChangeCue change when IsAcceptable(change, change.Cue.IsSound()):
                OnOpponentChangedCue(change.Cue);
                break;
        }
    }

    private static bool IsAcceptable(IMessage message, bool isSound)
    {
        if (!isSound)
            Log.Warning($"PvpNetMsgMgr, dropped {message.Descriptor.Name} for its numbers: {message}");
        return isSound;
    }
}
