using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>The shape of a pocket cut into an outline at one of its points.</summary>
internal sealed class PocketCut
{
    /// <summary>Where the cushions meet at a wider angle than this, the pocket is cut like a middle one.</summary>
    private const float WidestCorner = 140;

    // Jaw points are (depth behind the mouth, distance from the axis). The mouths are about 2.3 campaign balls wide, and
    // a sensor's radius plus a ball's is about the hole's, so a ball drops as its centre passes the lip.
    private static readonly Profile Corner = new([new(0, 0.09f), new(0.085f, 0.075f)], SensorRadius: 0.038f);
    private static readonly Profile Side = new([new(0, 0.1f), new(0.014f, 0.08f), new(0.058f, 0.066f)], SensorRadius: 0.03f);

    private readonly Profile profile;
    private readonly Vector2 mouth;

    public PocketCut(Vector2 previous, TableCorner corner, Vector2 next)
    {
        Vector2 arriving = Planar.Normalize(corner.Point - previous), leaving = Planar.Normalize(next - corner.Point);
        Id = corner.PocketId;
        Axis = Planar.Normalize(Planar.Left(arriving) + Planar.Left(leaving));
        profile = Planar.Angle(-arriving, leaving) > WidestCorner ? Side : Corner;

        float alongCushion = profile.Jaw[0].Y / Planar.Dot(leaving, Planar.Right(Axis));
        mouth = corner.Point + Axis * (alongCushion * Planar.Dot(leaving, Axis));
    }

    public int Id { get; }

    /// <summary>Points out of the mouth, at the table.</summary>
    public Vector2 Axis { get; }

    public Vector2 HoleCentre => At(new Vector2(profile.Jaw[^1].X, 0));

    public float HoleRadius => profile.Jaw[^1].Y;

    public float SensorRadius => profile.SensorRadius;

    /// <summary>From the mouth inwards: the jaw that the outline meets first.</summary>
    public Vector2[] FirstJaw => [.. profile.Jaw.Select(At)];

    public Vector2[] SecondJaw => [.. profile.Jaw.Select(point => At(point with { Y = -point.Y }))];

    /// <summary>In through one jaw, round the back of the hole and out through the other.</summary>
    public IEnumerable<Vector2> WallPoints() => [.. FirstJaw, OnRim(150), OnRim(210), .. Enumerable.Reverse(SecondJaw)];

    private Vector2 OnRim(float degrees) => HoleCentre + Planar.RotateDegrees(Axis, degrees) * HoleRadius;

    private Vector2 At(Vector2 local) => mouth - Axis * local.X + Planar.Left(Axis) * local.Y;

    private sealed record Profile(Vector2[] Jaw, float SensorRadius);
}
