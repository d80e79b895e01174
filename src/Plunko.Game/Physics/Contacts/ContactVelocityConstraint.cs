/*
 * Holds the running impulses of one contact and applies them directly to the velocities of its two
 * bodies. The constructor fixes the geometry and the approach speed, and each Solve call is one
 * round that corrects the totals so far. Solve must run on the stored element, since a copy would
 * lose those totals.
 */
using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>The impulses of one contact: the rebound along its normal, then friction across it.</summary>
internal struct ContactVelocityConstraint
{
    private readonly Body a, b;
    private readonly Vector2 normal, armA, armB;
    private readonly float friction, restitution;

    // The speed at which the bodies met, taken before any contact of the island is solved.
    private readonly float approach;
    private float? velocityBias;
    private float normalImpulse, tangentImpulse;

    public ContactVelocityConstraint(Contact contact, in Manifold manifold)
    {
        (a, b, friction, restitution) = (contact.FixtureA.Body, contact.FixtureB.Body, contact.Friction, contact.Restitution);
        (normal, Vector2 point, _) = contact.GetWorldManifold(manifold);
        (armA, armB) = (point - a.GetPosition(), point - b.GetPosition());
        // The normal points from a to b, so closing bodies have a negative speed along it and a
        // positive approach.
        approach = -SpeedAlong(normal);
    }

    public void Solve()
    {
        // An earlier contact may have taken some of the approach; rebounding with all of it would create energy.
        float parting = SpeedAlong(normal);
        // Set in the first round only. With restitution 0.8 and approach 5, if an earlier contact
        // has left a closing speed of 3, the target is 2.4 and not 4.
        velocityBias ??= approach > Settings.VelocityThreshold ? restitution * Math.Clamp(-parting, 0, approach) : 0;

        // The total is clamped, not the step: a later round may take back part of the push, but
        // the sum never pulls the bodies together.
        float push = MathF.Max(normalImpulse - MassAlong(normal) * (parting - velocityBias.Value), 0);
        Apply((push - normalImpulse) * normal);
        normalImpulse = push;
        if (friction < GameDefine.Epsilon)
            return;

        Vector2 tangent = Planar.Right(normal);
        float slip = SpeedAlong(tangent);
        if (MathF.Abs(slip) < GameDefine.Epsilon)
            return;

        // Friction is limited by the normal impulse just updated: 0.2 times 10 allows a total
        // between -2 and 2.
        float grip = friction * normalImpulse;
        float drag = Math.Clamp(tangentImpulse - MassAlong(tangent) * slip, -grip, grip);
        Apply((drag - tangentImpulse) * tangent);
        tangentImpulse = drag;
    }

    private static Vector2 SurfaceVelocity(Body body, Vector2 arm) =>
        body.LinearVelocity + body.AngularVelocity * Planar.Left(arm);

    private readonly float SpeedAlong(Vector2 axis) => Planar.Dot(SurfaceVelocity(b, armB) - SurfaceVelocity(a, armA), axis);

    private readonly float MassAlong(Vector2 axis)
    {
        float leverA = Planar.Cross(armA, axis), leverB = Planar.Cross(armB, axis);
        // The impulse that changes the relative speed along a unit axis by one; at least one body
        // must have a non-zero inverse mass or inertia term.
        return 1 / (a.InvMass + b.InvMass + a.InverseInertia * leverA * leverA + b.InverseInertia * leverB * leverB);
    }

    private readonly void Apply(Vector2 impulse)
    {
        a.LinearVelocity -= a.InvMass * impulse;
        a.AngularVelocity -= a.InverseInertia * Planar.Cross(armA, impulse);
        b.LinearVelocity += b.InvMass * impulse;
        b.AngularVelocity += b.InverseInertia * Planar.Cross(armB, impulse);
    }
}
