using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>A direct pot as a player sizes it up.</summary>
/// <param name="Stroke">With enough power to get the ball there briskly.</param>
/// <param name="Contact">The white ball's centre at the contact.</param>
/// <param name="Leverage">The degrees by which the struck ball turns for one degree of the cue.</param>
/// <param name="Risk">Lower is easier.</param>
public sealed record PotPlan(Stroke Stroke, Vector2 Contact, float Leverage, float Risk)
{
    /// <summary>The speed that a free ball loses over one unit of its path.</summary>
    private const float Drag = 0.7f;

    private const float ArrivalSpeed = 0.6f;

    /// <summary>The cosine of the thinnest cut worth trying.</summary>
    private const float ThinnestCut = 0.17f;

    /// <summary>
    /// Aim points on the pocket's axis, in sensor radii; the first is where a ball along the cushion crosses it.
    /// </summary>
    private static readonly float[] AimDepths = [1.3f, 2, 0.5f];

    /// <summary>Every direct pot that the rules allow, the easiest first.</summary>
    public static List<PotPlan> All(SimulatedTable table, LevelRules rules)
    {
        var left = table.BallsLeft.Select(ball => ball.id).ToList();
        var plans =
            from ball in table.BallsLeft
            from pocketId in Enumerable.Range(1, 6)
            where rules.Allows(new Pot(ball.id, pocketId), left)
            select For(table, ball, table.Simulator.getPocket(pocketId)!);
        return [.. plans.OfType<PotPlan>().OrderBy(plan => plan.Risk)];
    }

    private static PotPlan? For(SimulatedTable table, ImitateBall ball, ImitatePocket pocket)
    {
        foreach (float depth in AimDepths)
        {
            var aim = pocket.pos + pocket.right * (pocket.radius * depth);
            var line = Planar.Normalize(aim - ball.pos, out float run);
            var contact = ball.pos - line * (2 * ball.radius);
            var approach = Planar.Normalize(contact - table.White.pos, out float reach);
            float cut = Planar.Dot(line, approach);
            if (cut < ThinnestCut || !table.Simulator.checkBallToPocket(ball.id, pocket, aim, wInHole: false, out _))
                continue;

            float speed = (ArrivalSpeed + Drag * run) / cut + Drag * reach;
            float opening = MathF.Max(-Planar.Dot(line, pocket.right), 0.1f);
            float risk = run * (1 + reach) / (cut * opening);
            return new PotPlan(Stroke.Along(approach, speed / MapFile.CueSpeed), contact, reach / (2 * ball.radius * cut), risk);
        }

        return null;
    }
}
