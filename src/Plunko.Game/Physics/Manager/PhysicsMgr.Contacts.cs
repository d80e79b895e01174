/*
 * Receives the table's ball, cushion and pocket events through ITableObserver and passes them to
 * the ball manager, the message bus, the audio manager and, in PVP, the PVP manager. Events enter
 * the round's record only while the battle state is Run. A ball that reaches a pocket goes through
 * IntoHole first and is then recorded as a hit.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Game.Physics;

// Turns the table's contacts into messages, sounds, shot records and match bookkeeping.
public sealed partial class PhysicsMgr : ITableObserver
{
    /// <summary>
    /// The handlers here need a ball manager to exist; the ! checks nothing at run time.
    /// </summary>
    private static BallMgr Balls => Battle.ballMgr!;

    private static battleRound? RunningRecord => Battle.battleState == battleState.Run ? battleCache.Instance.m_runRound : null;

    /// <summary>
    /// The pocket and the ball manager are told in every battle state. The message and the record
    /// need Run, while the PVP notice depends on the player mode alone.
    /// </summary>
    public void IntoHole(BallListener listener, PocketListener pocketListener)
    {
        pocketListener.RollIntoHole(listener);
        Balls.ballIntoHole(listener.id);
        if (Battle.battleState == battleState.Run)
            LocalMsg.Instance.notify(MsgId.ui_ballIntoHole, listener, pocketListener, Balls.getRealImitate());
        RunningRecord?.IntoHole(listener.id, pocketListener.pocketId);
        if (Battle.playerMode == PlayerMode.PVP)
            PvpBatMgr.Instance.BallIntoHole(listener.id);
    }

    BallState? ITableObserver.RecordedStateOf(TableBall ball) => Balls.FixBall(ball.id);

    void ITableObserver.OnBallsMeet(BallUserData a, BallUserData b)
    {
        BallListener first = a.listener, second = b.listener;
        // The message carries the id of the ball that the white one met, whichever side of the
        // pair it is on.
        if (first.isWhiteBall() || second.isWhiteBall())
            LocalMsg.Instance.notify(MsgId.battle_whiterBallHitBall, first.isWhiteBall() ? second.id : first.id);

        Balls.cameraBallsHit(first, second);
        // Entered once from each side, so that both balls have the other as their partner.
        Record(a, b);
        Record(b, a);
        if (GameDefine.isTestMode)
            Log.Warning($"球球修正 aListener: {Describe(first)} bListener: {Describe(second)}");

        // The length of the velocity difference, sideways motion included: (3, 0) against (0, 4)
        // gives 5.
        float closingSpeed = Planar.Distance(first.ballBody.LinearVelocity, second.ballBody.LinearVelocity);
        bool isSoft = closingSpeed < GameDefine.bbHitMinSpeedForAudio;
        AudioMgr.Instance.PlaySound(isSoft ? AudioNameEnum.qiu_04 : AudioNameEnum.zhuangan_04);
    }

    void ITableObserver.OnCushionTouch(BallUserData ball, WallUserData cushion)
    {
        Record(ball, cushion);
        if (Battle.playerMode == PlayerMode.PVP)
            PvpBatMgr.Instance.OnBallHitWall(ball.listener.id);
    }

    /// <summary>
    /// Only logs and plays the sound; the record and the PVP notice belong to OnCushionTouch.
    /// </summary>
    void ITableObserver.OnCushionRebound(BallUserData ball, WallUserData cushion)
    {
        Body body = ball.listener.ballBody;
        if (GameDefine.isTestMode)
        {
            Log.Warning(
                $"球墙修正 ball id: {ball.listener.id} Velocity: {body.LinearVelocity} angularVelocity: {body.AngularVelocity} "
                + $"pos: {body.GetPosition()}  wall vertex1: {cushion.vertex1} vertex2: {cushion.vertex2}");
        }

        AudioMgr.Instance.PlaySound(AudioNameEnum.sfx_cushion_collision);
    }

    void ITableObserver.OnPocketReached(BallUserData ball, PockerUserData pocket)
    {
        // The robot carries the white ball to its spot in a straight line, which may lead over a pocket.
        if (Battle.IsMatch && ball.listener.isWhiteBall() && !Balls.IsBallMove)
            return;

        // Record looks up the running round again, so the hit is dropped if IntoHole has taken the
        // battle out of Run.
        IntoHole(ball.listener, pocket.listener);
        Record(ball, pocket);
        if (GameDefine.isTestMode)
            Log.Warning($"0 球洞 begin oo  id: {ball.listener.id} pos: {ball.listener.ballBody.GetPosition()}");
    }

    /// <summary>
    /// Outside Run the record is null and the arguments, getFrame included, are not evaluated.
    /// </summary>
    private static void Record(BallUserData ball, BaseUserData other) =>
        RunningRecord?.HitInfoCollect(Balls.getFrame(), ball, other);

    private static string Describe(BallListener ball) =>
        $"{ball.id} pos: {ball.ballBody.GetPosition()} velocity: {ball.ballBody.LinearVelocity}";
}
