namespace Plunko.Game.Tools;

/// <summary>A fixed box about its node, off which a <see cref="Rigidbody"/> bounces.</summary>
public sealed class BoxCollider : Component
{
    /// <summary>In the node's units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A body has run into the box, and has rebounded.</summary>
    public event Action<Rigidbody>? CollisionEntered;

    internal Vector3 NearestPoint(Vector3 point) =>
        Node.TransformPoint(Vector3.Clamp(Node.InverseTransformPoint(point), -Size / 2, Size / 2));

    internal void ReportCollision(Rigidbody body) => CollisionEntered?.Invoke(body);
}
