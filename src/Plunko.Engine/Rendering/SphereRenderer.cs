namespace Plunko.Engine;

/// <summary>A lit sphere that turns with its node and is round at any size.</summary>
public sealed class SphereRenderer(float radius, Material material) : Renderer
{
    public float Radius { get; set; } = radius;

    public Material Material { get; set; } = material;

    protected internal override void Draw(IPainter painter, in Paint paint) => painter.DrawSphere(Radius, Material, paint);
}
