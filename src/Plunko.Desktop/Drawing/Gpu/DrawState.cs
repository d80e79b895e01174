namespace Plunko.Desktop;

/// <summary>What triangles must share to be drawn in one batch.</summary>
/// <param name="Clip">In pixels from the canvas's bottom left corner.</param>
/// <param name="IsOpaque">What lies below need not be read.</param>
internal readonly record struct DrawState(
    Shading Shading, GpuTexture? Texture, Rect Clip, DepthUse Depth = default, bool IsOpaque = false);
