namespace Plunko.Game.Tools;

/// <summary>An ellipse along which a replay camera travels. Two markers give its height and its width.</summary>
public sealed class BoundOval : BoundBase
{
    public const string TopMarker = "topPoint";
    public const string RightMarker = "rightPoint";

    private const string CameraFolder = "cameraPos";
    private const float MarkerScale = 0.03f;
    private const float CameraScale = 0.1f;

    private Node m_topPoint = null!;
    private Node m_rightPoint = null!;
    private List<Segment>? m_drawList;

    public int LineCount { get; set; } = 100;

    public Vector3 MidPos { get; private set; }

    /// <summary>Half the height.</summary>
    public float TopLength { get; set; } = 1;

    /// <summary>Half the width.</summary>
    public float RightLength { get; set; } = 0.4f;

    /// <summary>Finds the markers, and makes those that are missing.</summary>
    public void FindOval()
    {
        m_topPoint = Node.Find(TopMarker) ?? bornPoint(TopMarker, MidPos + Vector3.UnitY * TopLength);
        m_rightPoint = Node.Find(RightMarker) ?? bornPoint(RightMarker, MidPos + Vector3.UnitX * RightLength);
    }

    public Node bornPoint(string name, Vector3 pos)
    {
        var marker = NewMarker(name, Node, MarkerScale);
        marker.Position = pos;
        return marker;
    }

    public override IReadOnlyList<Segment> DrawLine() =>
        changeOval() || m_drawList == null ? m_drawList = Segment.Oval(MidPos, RightLength, TopLength, LineCount) : m_drawList;

    /// <summary>The oval's point at that height. The side is that of the scene's x = 0, not of the oval's middle.</summary>
    public Vector3 getNearPosFromPos(Vector3 orginPos)
    {
        float rise = Math.Clamp(orginPos.Y - MidPos.Y, -MathF.Abs(TopLength), MathF.Abs(TopLength));
        float share = TopLength == 0 ? 0 : rise / TopLength;
        float width = MathF.Abs(RightLength) * MathF.Sqrt(1 - share * share);
        return MidPos + new Vector3(orginPos.X > 0 ? width : -width, rise, 0);
    }

    /// <summary>Marks a camera's pose. The camera is off, since one that runs takes the whole screen.</summary>
    public void AddCamera(Vector3 pos, Quaternion rot)
    {
        var marker = NewMarker("camera", Node.Find(CameraFolder) ?? new Node(CameraFolder, Node), CameraScale);
        marker.Add(new Camera { IsOrthographic = false, Enabled = false });
        (marker.Position, marker.Rotation) = (pos, rot);
    }

    protected override void Start()
    {
        FindOval();
        Measure();
    }

    private bool changeOval()
    {
        bool isChanged = isChange(MidPos, Node.Position)
            || MathF.Abs(m_topPoint.Position.Y - MidPos.Y - TopLength) > MinOffset
            || MathF.Abs(m_rightPoint.Position.X - MidPos.X - RightLength) > MinOffset;
        if (isChanged)
            Measure();
        return isChanged;
    }

    private void Measure()
    {
        MidPos = Node.Position;
        (TopLength, RightLength) = (m_topPoint.Position.Y - MidPos.Y, m_rightPoint.Position.X - MidPos.X);
    }
}
