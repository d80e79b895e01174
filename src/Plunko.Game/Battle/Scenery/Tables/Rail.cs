using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>One straight side of a table, from corner to corner as if no pocket were cut. The cloth is on its left.</summary>
/// <param name="Nose">The cushion's edge that the balls meet, with the jaws of any pocket at its ends.</param>
public sealed record Rail(Vector2 From, Vector2 To, Vector2[] Nose)
{
    public const float CushionWidth = 0.05f;

    /// <summary>From the cushion's nose to the outside of the wood.</summary>
    public const float Width = 0.15f;

    private const float SightSpacing = 0.29f;

    public Vector2 Along => Planar.Normalize(To - From);

    public Vector2 Outward => Planar.Right(Along);

    public float Length => Planar.Distance(From, To);

    /// <summary>The inlays in the middle of the wood that divide the rail evenly.</summary>
    public IEnumerable<Vector2> Sights
    {
        get
        {
            int parts = Math.Max(1, (int)MathF.Round(Length / SightSpacing));
            return Enumerable.Range(1, parts - 1)
                .Select(i => Planar.Lerp(From, To, (float)i / parts) + Outward * ((CushionWidth + Width) / 2));
        }
    }

    /// <summary>The place level with a point and so far behind the cushion's nose.</summary>
    public Vector2 Abreast(Vector2 point, float behind) => From + Along * Planar.Dot(point - From, Along) + Outward * behind;
}
