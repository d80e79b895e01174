using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Shots;

/// <summary>The worst that happened, step by step, while a shot was played to rest. Lengths are table units.</summary>
/// <param name="CushionOverlap">More than the ball's radius when its centre left the table.</param>
/// <param name="EnergyGain">The most that one step added, as a share of the energy before it.</param>
public sealed record ShotAudit(bool CameToRest, float BallOverlap, float CushionOverlap, float OverlapAtRest, float EnergyGain)
{
    private const int MostSteps = 30 * GameDefine.frameNum;

    /// <summary>A NaN in any position or velocity shows up in the figures.</summary>
    public static ShotAudit Of(RandomShot shot)
    {
        HeadlessTable table = shot.Start();
        float energy = EnergyOf(table), gain = 0, ballOverlap = 0, cushionOverlap = 0;
        while (table.Outcome.Steps < MostSteps && table.Step())
        {
            float before = energy;
            energy = EnergyOf(table);
            gain = MathF.Max(gain, before > 0 ? energy / before - 1 : 0);
            ballOverlap = MathF.Max(ballOverlap, WorstBallOverlap(table));
            cushionOverlap = MathF.Max(cushionOverlap, WorstCushionOverlap(table, shot.Level));
        }

        float atRest = MathF.Max(WorstBallOverlap(table), WorstCushionOverlap(table, shot.Level));
        return new ShotAudit(table.Outcome.Steps < MostSteps, ballOverlap, cushionOverlap, atRest, gain);
    }

    /// <summary>The distance from a point to the nearest cushion; negative off the table.</summary>
    public static float CushionClearance(battleConfig table, Vector2 point)
    {
        float nearestSquared = float.MaxValue;
        bool isInside = false;
        foreach (var wall in table.wall)
        {
            Vector2 a = wall.beginPos.XY(), b = wall.endPos.XY();
            nearestSquared = MathF.Min(nearestSquared, GameDefine.getDistanceToBallAndEdge(b, a, point, out _, out _));
            if (a.Y > point.Y != b.Y > point.Y && Planar.Cross(b - a, point - a) > 0 == b.Y > a.Y)
                isInside = !isInside;
        }

        return (isInside ? 1 : -1) * MathF.Sqrt(nearestSquared);
    }

    private static float EnergyOf(HeadlessTable table) =>
        table.Balls.Sum(ball => Planar.LengthSquared(ball.ballBody.LinearVelocity));

    private static float WorstBallOverlap(HeadlessTable table)
    {
        float worst = 0;
        for (int i = 0; i < table.Balls.Count; i++)
        {
            for (int j = 0; j < i; j++)
            {
                TableBall a = table.Balls[i], b = table.Balls[j];
                float distance = Planar.Distance(a.ballBody.GetPosition(), b.ballBody.GetPosition());
                worst = MathF.Max(worst, a.ballRadius + b.ballRadius - distance);
            }
        }

        return worst;
    }

    private static float WorstCushionOverlap(HeadlessTable table, battleConfig level) =>
        table.Balls.Max(ball => ball.inHole ? 0 : ball.ballRadius - CushionClearance(level, ball.ballBody.GetPosition()));
}
