using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Finds when, as a fraction of their sweeps, the two fixtures of a contact first touch.</summary>
internal static class TimeOfImpact
{
    public static bool MyComputeTimeOfImpact(Contact contact, out float time) => contact.Edge is { } edge
        ? BWImpact(edge, contact.FixtureB, out time)
        : BBImpact(contact.FixtureA, contact.FixtureB, out time);

    private static bool BBImpact(Fixture fA, Fixture fB, out float time)
    {
        Sweep a = fA.Body.Sweep, b = fB.Body.Sweep;

        // The touch test reports nothing for a ball that starts against a resting one, and would let it roll through.
        time = 0;
        Vector2 offset = b.C0 - a.C0;
        bool startsTouching = Manifold.CollideCircles(a.C0, fA.Shape.Radius, b.C0, fB.Shape.Radius) != null;
        if (startsTouching && Planar.Dot(offset, b.C - a.C - offset) < 0)
            return true;

        GameDefine.bbTouch(a.C0, a.C, fA.Shape.Radius, b.C0, b.C, fB.Shape.Radius, out bool isTouch, out time);
        return isTouch;
    }

    private static bool BWImpact(EdgeShape edge, Fixture ball, out float time)
    {
        Sweep sweep = ball.Body.Sweep;
        GameDefine.bwTouch(edge.Vertex1, edge.Vertex2, sweep.C0, sweep.C, ball.Shape.Radius, out bool isTouch, out time);
        return isTouch;
    }
}
