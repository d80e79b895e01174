/*
 * Keeps a circle that is sized by moving two child markers, and gives its outline as segments.
 * Start or FixBall has to set both markers before DrawLine reads them. DrawLine rebuilds the
 * collider and the outline when a marker has moved in x or y, and otherwise hands back the list it
 * kept.
 */
namespace Plunko.Game.Tools;

/// <summary>A ball or a pocket. Its radius is the distance between its two markers.</summary>
public sealed class BoundCircle : BoundBase
{
    public const string CenterMarker = "centerBall";
    public const string SideMarker = "sideBall";

    private const float MarkerScale = 0.01f;
    private const float FirstRadius = 0.03f;

    private Node m_center = null!;
    private Node m_side = null!;
    private Vector3 m_preCenterPos;
    private Vector3 m_preSidePos;
    private List<Segment>? m_drawList;

    /// <summary>As of the last drawing.</summary>
    public Vector2 Center { get; private set; }

    /// <summary>
    /// A new count shows only at the next rebuild, which a marker's movement brings about.
    /// </summary>
    public int LineCount { get; set; } = 100;

    /// <summary>
    /// Overwritten with the distance between the markers at each rebuild, so a value set from
    /// outside lasts only until then.
    /// </summary>
    public float Radius { get; set; } = 1;

    /// <summary>Makes the two markers.</summary>
    public void FixBall(float radius = FirstRadius)
    {
        m_center = NewMarker(CenterMarker, Node, MarkerScale);
        m_side = NewMarker(SideMarker, Node, MarkerScale);
        m_side.LocalPosition = Vector3.UnitX * radius;
        ChangeBallCollider();
    }

    public override IReadOnlyList<Segment> DrawLine()
    {
        Center = Node.Position.XY();
        if (m_drawList != null && !HasMoved(m_center, m_preCenterPos) && !HasMoved(m_side, m_preSidePos))
            return m_drawList;

        // Has to come before Oval, which draws with the Radius that is set here.
        ChangeBallCollider();
        (m_preCenterPos, m_preSidePos) = (m_center.Position, m_side.Position);
        return m_drawList = Segment.Oval(Node.Position, Radius, Radius, LineCount);
    }

    protected override void Start()
    {
        if (Node.Find(CenterMarker) == null)
            FixBall();
        (m_center, m_side) = (Marker(CenterMarker), Marker(SideMarker));
    }

    private static bool HasMoved(Node marker, Vector3 from) =>
        MathF.Abs(marker.Position.X - from.X) > MinOffset || MathF.Abs(marker.Position.Y - from.Y) > MinOffset;

    private void ChangeBallCollider()
    {
        Radius = Vector3.Distance(m_center.Position, m_side.Position);
        (Node.Get<SphereCollider>() ?? Node.Add<SphereCollider>()).Radius = Radius;
    }
}
