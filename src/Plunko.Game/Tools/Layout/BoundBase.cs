using Plunko.Game.Battle;

namespace Plunko.Game.Tools;

/// <summary>A part of a table that is laid out by moving marker nodes, and outlined with debug lines in every frame.</summary>
public abstract class BoundBase : Component
{
    /// <summary>A marker that is no further than this from where it was has not moved.</summary>
    protected const float MinOffset = 0.0001f;

    private MirelDrawer? _mirelDrawer;

    public Color Color { get; set; } = Color.Cyan;

    public bool Hide { get; set; }

    /// <summary>A label for the author.</summary>
    public string Name { get; set; } = "";

    /// <summary>Follows the markers and gives the outline.</summary>
    public abstract IReadOnlyList<Segment> DrawLine();

    protected static bool isChange(Vector3 prePos, Vector3 nowPos) => Vector3.Distance(prePos, nowPos) > MinOffset;

    /// <summary>A sphere of that diameter.</summary>
    protected static Node NewMarker(string name, Node parent, float scale)
    {
        var marker = new Node(name, parent) { Scale = scale };
        marker.Add(new SphereRenderer(0.5f, new Material()) { SortingOrder = DrawOrder.Mark });
        return marker;
    }

    protected Node Marker(string name) =>
        Node.Find(name) ?? throw new InvalidOperationException($"{Node.Path} has no marker {name}");

    // All of them clear before any of them posts.
    protected override void Update() => _mirelDrawer?.ClearLines();

    protected override void LateUpdate()
    {
        if (!Hide)
            (_mirelDrawer ??= MirelDrawer.GetDrawer()).PostLines(DrawLine(), Color);
    }

    protected override void OnDestroy() => _mirelDrawer?.ClearLines();
}
