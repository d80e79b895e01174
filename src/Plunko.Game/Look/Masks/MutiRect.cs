using Plunko.Game.Physics;

namespace Plunko.Game.Look;

/// <summary>
/// A layer over the whole screen that takes every touch except inside its shapes. Shapes are fractions of the screen, a
/// circle's radius of its height. A <see cref="HoleImage"/> makes them visible.
/// </summary>
public sealed class MutiRect : Graphic
{
    private readonly List<Rect> m_RectList = [];
    private readonly List<(Vector2 Center, float Radius)> m_CircleList = [];

    public MutiRect() => RaycastTarget = true;

    /// <summary>The radius of the circles that are added from now on.</summary>
    public float circleRadius { get; set; } = 0.05f;

    /// <summary>In screen pixels.</summary>
    public IEnumerable<Rect> Rects => m_RectList.Select(rect => Rect.Between(rect.Min * Screen.Size, rect.Max * Screen.Size));

    /// <inheritdoc cref="Rects"/>
    public IEnumerable<(Vector2 Center, float Radius)> Circles =>
        m_CircleList.Select(circle => (circle.Center * Screen.Size, circle.Radius * Screen.Height));

    /// <summary>A rectangle of the screen as a shape.</summary>
    public static Rect ShapeOf(Rect screenRect) => Rect.Between(screenRect.Min / Screen.Size, screenRect.Max / Screen.Size);

    /// <summary>A rectangle of the table plane, as the main camera sees it, as a shape.</summary>
    public static Rect WorldSpaceRectToMaskRelateveSpace(Rect worldRect)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera");
        return Rect.Between(
            camera.WorldToViewport(worldRect.Min.WithZ(0)).XY(), camera.WorldToViewport(worldRect.Max.WithZ(0)).XY());
    }

    public void Clear()
    {
        m_RectList.Clear();
        m_CircleList.Clear();
    }

    public void AddRect(Rect rect) => m_RectList.Add(rect);

    public void AddCircle(Vector2 center) => m_CircleList.Add((center, circleRadius));

    /// <summary>Shows the layer with a single round hole over a part.</summary>
    public void addCircle(RectNode target)
    {
        Node.Active = true;
        Clear();
        AddCircle(ShapeOf(target.ScreenRect).Center);
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !Rects.Any(rect => rect.Contains(screenPoint))
        && !Circles.Any(circle => Planar.Distance(circle.Center, screenPoint) < circle.Radius);

    protected override void Draw(IPainter painter, in Paint paint) { }
}
