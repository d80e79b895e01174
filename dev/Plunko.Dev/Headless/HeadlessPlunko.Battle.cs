using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Physics;

namespace Plunko.Dev.Headless;

// Playing at the table. Points are in a map file's coordinates: the table's centre is the origin.
public partial class HeadlessPlunko
{
    // The finger circles the white ball just outside the reach in which it would pick it up.
    private const float SweepRadius = 0.09f;
    private const float LongestSweep = 45;
    private const float AimTolerance = 0.002f;
    private const int MostSweeps = 100;

    public BallMgr Balls => BattleController.Instance.ballMgr ?? throw new InvalidOperationException("No battle is running");

    /// <summary>The hub's messages since the first level was entered.</summary>
    public MessageTally Messages => field ??= new MessageTally();

    private static Vector2 TableCentre => GameDefine.G_sVecSceneOffset.XY();

    public static Vector2 ScreenOf(Vector2 point) => BattleController.Instance.WorldToScreenPos((point + TableCentre).WithZ(0));

    public Vector2 PositionOf(int ballId) => Balls.getBallListener(ballId)!.ballBody.GetPosition() - TableCentre;

    public bool IsPotted(int ballId) => Balls.getBallListener(ballId)!.inHole;

    public void Post(MsgId id, params object[] arguments) => Do(() => LocalMsg.Instance.notify(id, arguments));

    /// <summary>Sweeps the pointer round the white ball until the cue points at the spot, or the guide locks it.</summary>
    public void AimAt(Vector2 point)
    {
        foreach (var finger in SweepTo(point))
            PointerDown(finger);
        PointerUp();
        if (!IsAimedAt(point) && !Balls.GuideGearLock)
            throw new InvalidOperationException($"The cue stays {AimError(point)} degrees off {point}");
    }

    /// <summary>Where the finger is in each frame of a sweep. Each point follows from where the last has left the cue.</summary>
    public IEnumerable<Vector2> SweepTo(Vector2 point)
    {
        Vector2 white = PositionOf(0), arm = Balls.GetCueRodDir() * SweepRadius;
        yield return ScreenOf(white + arm);
        yield return Sweep(LongestSweep);
        for (int sweeps = 0; sweeps < MostSweeps && !IsAimedAt(point) && !Balls.GuideGearLock; sweeps++)
        {
            double rate = RemoteConfig.GetDouble(Balls.isTouchBall ? RemoteKey.FingerTouchBallRate : RemoteKey.FingerNormalRate);
            yield return Sweep(Math.Clamp(AimError(point) / (float)rate, -LongestSweep, LongestSweep));
        }

        Vector2 Sweep(float degrees) => ScreenOf(white + (arm = Planar.RotateDegrees(arm, degrees)));
    }

    /// <summary>Aims so that a ball is sent towards a spot.</summary>
    public void AimToSend(int ballId, Vector2 towards)
    {
        Vector2 ball = PositionOf(ballId);
        AimAt(ball + Planar.Normalize(ball - towards) * (2 * Balls.getWhiteBallListener().ballRadius));
    }

    /// <summary>Pulls the power slider and lets go. On a table without a panel it posts what the slider would.</summary>
    public void PullPower(float power)
    {
        if (Controller.UI.Find<ShotPanel>() != null)
        {
            HoldPower(power);
            PointerUp();
            return;
        }

        Do(() => BattleController.Instance.phyMgr!.pullPower(power));
        Post(MsgId.ui_shootPower, power);
    }

    /// <summary>Steps until the round is closed and the hand, if one was collected, has done its work.</summary>
    public void RunUntilRoundEnd(double seconds = 60)
    {
        int closed = Messages.Count(MsgId.ui_roundCheckEnd);
        var battle = BattleController.Instance;
        RunUntil(() => Messages.Count(MsgId.ui_roundCheckEnd) > closed, seconds, "the round ends");
        RunUntil(() => !battle.battleGoodsDrop.IsBusy || !battle.isGameRun, seconds, "the hand is done");
        Step();
    }

    private float AimError(Vector2 point) => Planar.SignedAngle(Balls.GetCueRodDir(), point - PositionOf(0));

    private bool IsAimedAt(Vector2 point) => MathF.Abs(AimError(point)) <= AimTolerance;
}
