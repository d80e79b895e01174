using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Finds the first thing that a ball would touch on a straight run, by five parallel rays across its width.</summary>
public sealed class AimRayCast
{
    private const int RaysEachSide = 2;
    private const float RayLength = 50;

    // The outer rays start just inside the ball, so that they do not hit it or a cushion that it merely grazes.
    private const float RimInset = 0.0001f;
    private const float EdgeMargin = 0.0001f;

    // The stroke takes its direction from the end point, so that must lie ahead even of a ball that touches its target.
    private const float LeastRun = 0.0005f;

    private static readonly Func<Fixture, bool> IsBall = fixture => fixture.UserData is BallUserData;

    private readonly RayCastClosestCallback m_checkRaycast = new();
    private readonly HashSet<Fixture> m_aimAtFixs = [];

    /// <summary>In test mode, each ray of the last cast from its start to its hit.</summary>
    public List<(Vector2 Start, Vector2 End)> testHitList { get; } = [];

    /// <returns>The ball's centre at the contact and what it touches; null when nothing is in line.</returns>
    public (Vector2 EndPoint, AimTarget Target)? Cast(World world, Vector2 centre, float radius, Vector2 direction) =>
        Nearest(world, centre, radius, direction, passesBalls: false) is { } first
            ? (centre + direction * MathF.Max(first.Run, LeastRun), first.Target)
            : null;

    /// <returns>
    /// How far a ball runs before it touches a cushion or reaches a pocket's mouth, passing through every other ball; null
    /// when neither is in line.
    /// </returns>
    public float? RunToTableEdge(World world, Vector2 centre, float radius, Vector2 direction) =>
        Nearest(world, centre, radius, direction, passesBalls: true) is { } first ? MathF.Max(first.Run, 0) : null;

    private (float Run, AimTarget Target)? Nearest(World world, Vector2 centre, float radius, Vector2 direction, bool passesBalls)
    {
        m_checkRaycast.Skips = passesBalls ? IsBall : null;
        m_aimAtFixs.Clear();
        testHitList.Clear();
        Vector2 spacing = Planar.Left(direction) * ((radius - RimInset) / RaysEachSide);
        (float Run, AimTarget Target)? nearest = null;
        for (int ray = -RaysEachSide; ray <= RaysEachSide; ray++)
        {
            Vector2 start = centre + spacing * ray;
            m_checkRaycast.Clear();
            world.RayCast(m_checkRaycast, start, start + direction * RayLength);
            if (!m_checkRaycast.Hit)
                continue;

            if (GameDefine.isTestMode)
                testHitList.Add((start, m_checkRaycast.Point));
            if (!m_aimAtFixs.Add(m_checkRaycast.hitFixture))
                continue;

            var contact = ContactWith(m_checkRaycast.hitFixture, centre, radius, direction);
            if (nearest == null || contact.Run < nearest.Value.Run)
                nearest = contact;
        }

        return nearest;
    }


    private (float Run, AimTarget Target) ContactWith(Fixture fixture, Vector2 centre, float radius, Vector2 direction)
    {
        if (fixture.UserData is WallUserData wall)
            return (RunToCushion(wall, centre, radius, direction), AimTarget.Wall(wall.vertex1, wall.vertex2));

        Vector2 offset = fixture.Body.GetPosition() - centre;
        float reach = radius + fixture.Shape.Radius, miss = Planar.Cross(offset, direction);
        float run = MathF.Abs(Planar.Dot(direction, offset)) - MathF.Sqrt(MathF.Max(reach * reach - miss * miss, 0));
        return (run, fixture.UserData is BallUserData ball ? AimTarget.Ball(ball.ball.id) : AimTarget.Pocket);
    }

    private float RunToCushion(WallUserData wall, Vector2 centre, float radius, Vector2 direction)
    {
        Vector2 normal = m_checkRaycast.Normal;
        float run = (Planar.Dot(centre - m_checkRaycast.Point, normal) - radius) / -Planar.Dot(direction, normal);
        Vector2 foot = centre + direction * run - normal * radius;
        Vector2 low = Vector2.Min(wall.vertex1, wall.vertex2), high = Vector2.Max(wall.vertex1, wall.vertex2);
        if (Planar.IsNear(foot, Vector2.Clamp(foot, low, high), EdgeMargin))
            return run;

        // The ball meets the cushion's end rather than its face.
        bool isSecondNearer = Planar.DistanceSquared(foot, wall.vertex2) < Planar.DistanceSquared(foot, wall.vertex1);
        Vector2 offset = (isSecondNearer ? wall.vertex2 : wall.vertex1) - centre;
        float miss = Planar.Cross(offset, direction), backOff = radius * radius - miss * miss;
        return Planar.Dot(direction, offset) - (backOff < 0 ? radius : MathF.Sqrt(backOff));
    }
}
