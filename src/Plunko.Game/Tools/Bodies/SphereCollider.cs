namespace Plunko.Game.Tools;

/// <summary>The shape of a <see cref="Rigidbody"/>: a sphere about its node.</summary>
public sealed class SphereCollider : Component
{
    /// <summary>In scene units.</summary>
    public float Radius { get; set; } = 0.5f;
}
