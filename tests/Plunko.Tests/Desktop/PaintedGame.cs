using Plunko.Desktop;
using Plunko.Dev.Gallery;

namespace Plunko.Tests;

/// <summary>The bare engine with the real painter. There is one window to a process, so only one class uses it.</summary>
internal sealed class PaintedGame : HeadlessGame
{
    private readonly VirtualScreen screen = new();
    private readonly GameWindow window = new();

    public PaintedGame() => Painter = new Painter();

    public Painter Painter { get; }

    public Canvas Canvas { get; } = new();

    /// <summary>Shows an image in an area of the screen.</summary>
    public Image Put(Image image, Rect area, Node? parent = null) =>
        new RectNode("", parent ?? Canvas) { SizeDelta = area.Size, Position = area.Center.WithZ(0) }.Add(image);

    public override void Dispose()
    {
        Painter.Dispose();
        window.Dispose();
        screen.Dispose();
        base.Dispose();
    }
}
