namespace Plunko.Game.Tools;

/// <summary>An upright rectangle: its node's position and scale, or else from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed class BoundRect : BoundBase
{
    public bool TransformBased { get; set; } = true;

    public Vector2 Min { get; set; }

    public Vector2 Max { get; set; }

    // As of the last drawing.
    public Vector2 BottomLeft { get; private set; }

    public Vector2 TopRight { get; private set; }

    public Vector2 TopLeft => new(BottomLeft.X, TopRight.Y);

    public Vector2 BottomRight => new(TopRight.X, BottomLeft.Y);

    public override IReadOnlyList<Segment> DrawLine()
    {
        var (centre, half) = (Node.Position.XY(), Node.LocalScale.XY() / 2);
        (BottomLeft, TopRight) = TransformBased ? (centre - half, centre + half) : (Min, Max);
        return Segment.Loop([BottomLeft.WithZ(0), TopLeft.WithZ(0), TopRight.WithZ(0), BottomRight.WithZ(0)]);
    }
}
