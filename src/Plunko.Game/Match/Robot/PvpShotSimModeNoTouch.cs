using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Game.Match;

/// <summary>The plan of a shot: think, sweep the cue round to the target, think again, shoot.</summary>
/// <param name="isHurried">After a resume the robot aims at once and hardly waits.</param>
public sealed class PvpShotSimModeNoTouch(BallMgr balls, Vector2 target, bool isHurried) : PvpShotSimBaseMode(balls)
{
    private const float SecondsBeforeSweep = 3;
    private const float SecondsAfterSweep = 4;
    private const float HurriedSeconds = 0.5f;
    private const float PauseBetweenTurns = 0.1f;
    private const int Turns = 5;

    /// <summary>The shorter way round from one angle to another, in equal turns of uneven length.</summary>
    public static List<AiSimulateNode> Sweep(float from, float to)
    {
        float offset = (to - from) % 360;
        float step = (offset > 180 ? offset - 360 : offset < -180 ? offset + 360 : offset) / Turns;
        float leisure = Rng.Range(6f, 9f) * 0.2f;
        return [.. Enumerable.Range(1, Turns).Select(Turn)];

        AiSimulateNode Turn(int number)
        {
            float seconds = MathF.Abs(step) / 180 * (Rng.Range(0.1f, 0.3f) + leisure);
            return new AiSimulateNode(KvSimulateOperate.MoveToAngle)
            {
                time = seconds + PauseBetweenTurns,
                speed = seconds > 0 ? step / seconds : 0,
                targetAngle = from + number * step,
            };
        }
    }

    public override List<AiSimulateNode> SimulateShotBallMode()
    {
        var shot = new AiSimulateNode(KvSimulateOperate.Shot);
        if (isHurried)
        {
            AimAt(target);
            return [AiSimulateNode.Wait(HurriedSeconds), AiSimulateNode.Wait(HurriedSeconds), shot];
        }

        lastDegree = Planar.SignedAngle(Vector2.UnitX, Balls.GetCueRodDir());
        var sweep = Sweep(lastDegree, AngleTo(target));
        return [AiSimulateNode.Wait(SecondsBeforeSweep), .. sweep, AiSimulateNode.Wait(SecondsAfterSweep), shot];
    }
}
