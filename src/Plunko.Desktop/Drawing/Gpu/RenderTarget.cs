using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>A picture off the screen that is drawn into as the window is. Its first row is the bottom one.</summary>
internal sealed class RenderTarget : IDisposable
{
    public RenderTarget(PixelSize size)
    {
        Texture = new GpuTexture(size);
        Id = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size.Width, size.Height, true);
        Rlgl.FramebufferAttach(Id, Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    public uint Id { get; }

    public GpuTexture Texture { get; }

    public void Dispose()
    {
        // The depth buffer goes with the framebuffer.
        Rlgl.UnloadFramebuffer(Id);
        Texture.Dispose();
    }
}
