namespace Plunko.Game.Tools;

/// <summary>While selected, a circle about its node's up axis, as wide as the node's scale.</summary>
public sealed class GizmosCircle : Component, IGizmo
{
    public int nodeCounts { get; set; } = 12;

    public void OnDrawGizmos(Gizmos gizmos)
    {
        float radius = Node.WorldScale.X / 2;
        if (gizmos.IsSelected(Node))
            gizmos.DrawLines(Segment.Ring(Node.Position, Node.Forward * radius, Node.Right * radius, nodeCounts), Color.Cyan);
    }
}
