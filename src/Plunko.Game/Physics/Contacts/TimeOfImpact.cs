/*
 * Splits on whether the contact has an edge: against an edge only fixture B's sweep is read and
 * the edge's vertices are used as stored, while two balls both move. The crossing itself is worked
 * out in GameDefine.
 */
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

        time = 0;
        // When this reports a touch at the start, the sweep test is skipped: the pair counts as an
        // impact at fraction 0 if it presses, and as no impact otherwise.
        if (GameDefine.bbTouchAtStart(a.C0, a.C, fA.Shape.Radius, b.C0, b.C, fB.Shape.Radius, out bool presses))
            return presses;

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
