namespace Plunko.Engine;

/// <summary>A lit, solid shape.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Renderer
{
    public Material Material { get; set; } = material;

    protected internal override void Draw(IPainter painter, in Paint paint) => painter.DrawMesh(mesh, Material, paint);
}
