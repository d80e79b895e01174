/*
 * Sends out what this player does at the table: aim, ball in hand, spin and shot, then a report of
 * the table after a shot. Moves leave through SendToHuman; the report checks for a human opponent
 * itself and uses Send. Placement and shot carry the player and room that IsForThisMatch checks on
 * the receiving side, where Play repeats them. A sync request is answered with the same placement
 * and aim calls.
 */
using Plunko.Game.Battle;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    /// <summary>The least time between two relays of the aim or the ball in hand; also the robot's step.</summary>
    public const float G_fNetMsgInterval = 0.3f;

    /// <summary>The one sync request there is: "where is the white ball, and where do you aim?"</summary>
    public const uint SyncRequestId = 1000001;

    public void DoSendSynReq(uint synId = SyncRequestId) =>
        SendToHuman(ClientNetCommand.KsynRequest, new ClientSynReq { ReqId = synId });

    public void DoSendCueAim(float x, float y)
    {
        if (Match.IsTurnToMe() && Match.GetPvpRoundState() != KvPvpRndState.None)
            SendToHuman(ClientNetCommand.KsetCueRot, new SetCueAimTargetPosResp { PosX = x, PosY = y });
    }

    /// <summary>
    /// Unlike the aim and the spin, this has no turn check, so the caller must know that the ball
    /// is this player's to place. None goes out as Kdown, just as Down does.
    /// </summary>
    public void DoSendBatSetWhiteBallPos(float x, float y, KvStateFinger state) => SendToHuman(
        ClientNetCommand.KsetWhiteBallPos,
        new WhiteBallPosSet
        {
            Uid = _myUid,
            Rid = _roomId,
            Pos = new Pos { X = x, Y = y },
            ShootId = G_iPvpShotRndId,
            TouchState = state switch
            {
                KvStateFinger.Drag => TouchState.Kdrag,
                KvStateFinger.Up => TouchState.Kup,
                KvStateFinger.ForSetPos => TouchState.KforSetPos,
                _ => TouchState.Kdown,
            },
        });

    public void DoSendWhiteHitPointSet(float x, float y, KvStateWhiteBallUI state)
    {
        var spin = new SetWhiteUIOffsetResp { PosX = x, PosY = y, UIState = (int)state };
        if (Match.IsTurnToMe())
            SendToHuman(ClientNetCommand.KsetWballUiOffset, spin);
    }

    public void DoSendHitBall(
        float power, Vector2 rodDir, Vector2 runUIOffset, Vector2 wBallPos, Vector2 ballEndPoint, Vector2 velocity)
    {
        // The receiver strikes with this velocity, through TakeReceivedVelocity, and does not
        // derive it from the power. It drops a shot whose power is 0.01 or less.
        var shot = new Shoot
        {
            Uid = _myUid,
            Rid = _roomId,
            ShootId = (uint)G_iPvpShotRndId,
            Power = power,
            CueAimpos = rodDir.ToPos(),
            HitPos = runUIOffset.ToPos(),
            WhiteBallPos = wBallPos.ToPos(),
            BallEndPoint = ballEndPoint.ToPos(),
            Velocity = velocity.ToPos(),
        };
        SendToHuman(ClientNetCommand.KhitBall, shot);
    }

    /// <summary>Reports the table after a shot, whoever played it. This empties the match manager's queue of pots.</summary>
    public void DoSendShotResult()
    {
        if (!Match.IsPlayWithHuman())
            return;

        // Uid names the shooter, not the sender, so after the opponent's shot it is the
        // opponent's.
        var report = new ShootResult
        {
            Uid = Match.IsTurnToMe() ? _myUid : _enemyNetInfo.Uid,
            Rid = _roomId,
            ShootId = (uint)G_iPvpShotRndId,
            FirstHitBall = Match.GetRndHitFirstBallId(),
            HitWall = (uint)Match.GetRndHitWallBalls().Count,
        };
        // A second report of the same shot would list no pots, so whatever else needs them must
        // read them first.
        while (Match.GetRndIntoHoldBalls().TryDequeue(out int potted))
            report.PocketBall.Add(potted);
        foreach (var (id, position) in LiveBalls)
            report.LiveBall[id] = position.ToPos();
        Send(ClientNetCommand.KshootResult, report);
    }

    public void OnBeginDragPower() => SyncPvpWBallPosAndCueDir(isGameFoul: true);

    /// <summary>Tells the opponent where the cue points and, if asked to, where the white ball lies.</summary>
    public void SyncPvpWBallPosAndCueDir(bool isGameFoul)
    {
        if (Balls is not { } balls)
            return;
        // The flag only decides whether the ball's position goes out before the aim; both callers
        // here pass true, foul or not.
        if (isGameFoul)
            DoSendBatSetWhiteBallPos(WhiteBallPosition.X, WhiteBallPosition.Y, KvStateFinger.ForSetPos);
        Match.DoSendCueRot(balls.GetCueRodDir(), true);
    }

    private void OnSyncRequest(ClientSynReq request)
    {
        if (request.ReqId == SyncRequestId && Match.IsTurnToMe())
            SyncPvpWBallPosAndCueDir(isGameFoul: true);
    }
}
