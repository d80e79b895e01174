using System.Runtime.CompilerServices;

namespace Plunko.Engine;

/// <summary>A lit, solid shape.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Renderer
{
    public Material Material { get; set; } = material;

    /// <summary>What <see cref="Prepare"/> has announced since the last drawing. Without a window nobody comes for it.</summary>
    internal static ConditionalWeakTable<Mesh, Material> Expected { get; } = [];

    /// <summary>Announces that the shape will soon be seen, so that getting it ready does not hold up that frame.</summary>
    public void Prepare() => Expected.AddOrUpdate(mesh, Material);

    protected internal override void Draw(IPainter painter, in Paint paint) => painter.DrawMesh(mesh, Material, paint);
}
