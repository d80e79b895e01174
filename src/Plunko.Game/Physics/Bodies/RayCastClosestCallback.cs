namespace Plunko.Game.Physics;

/// <summary>Keeps the hit nearest to the start of a ray.</summary>
public sealed class RayCastClosestCallback : IRayCastCallback
{
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(hitFixture))]
    public bool Hit => hitFixture != null;

    public Vector2 Normal { get; private set; }

    public Vector2 Point { get; private set; }

    public Fixture? hitFixture { get; private set; }

    /// <summary>Fixtures that the ray passes through as if they were not there.</summary>
    public Func<Fixture, bool>? Skips { get; set; }

    public float RayCastCallback(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        // A negative answer tells the tree to go on with the ray as it was.
        if (Skips?.Invoke(fixture) == true)
            return -1;

        (hitFixture, Point, Normal) = (fixture, point, normal);
        return fraction;
    }

    /// <summary>Copies this hit into the other callback.</summary>
    public void Copy(RayCastClosestCallback other) => (other.hitFixture, other.Point, other.Normal) = (hitFixture, Point, Normal);

    public void Clear() => hitFixture = null;
}
