namespace Plunko.Game.Physics;

/// <summary>Receives the fixtures that a ray hits, in no particular order.</summary>
public interface IRayCastCallback
{
    /// <returns>The fraction at which the ray now ends: 0 ends the cast, and -1 ignores the fixture.</returns>
    float RayCastCallback(Fixture fixture, Vector2 point, Vector2 normal, float fraction);
}
