/*
 * Gives each debug layer its own bit, so layers combine: DrawShape | DrawJoint is 3.
 */
namespace Plunko.Game.Physics;

/// <summary>What <see cref="World.DrawDebugData"/> draws.</summary>
[Flags]
public enum DrawFlag
{
    DrawShape = 1,
    DrawJoint = 2,
    DrawAABB = 4,
    DrawPair = 8,
    DrawCenterOfMass = 16,
    DrawContactPoint = 32,
}
