namespace Plunko.Game.Tools;

/// <summary>While selected, a wire sphere as wide as its node's scale.</summary>
public sealed class GizmosNode : Component, IGizmo
{
    public void OnDrawGizmos(Gizmos gizmos)
    {
        if (gizmos.IsSelected(Node))
            gizmos.DrawWireSphere(Node.Position, Node.WorldScale.X / 2, Color.Yellow);
    }
}
