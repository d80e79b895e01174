namespace Plunko.Engine;

/// <summary>A rectangle that covers the screen. What hangs under it is drawn after the cameras, in the order of the tree.</summary>
public sealed class Canvas : RectNode
{
    /// <summary>A canvas is a root: it is not drawn when put under another node.</summary>
    public Canvas(string name = "Canvas") : base(name)
    {
        SizeDelta = Screen.Size;
        AnchoredPosition = Screen.Size / 2;
    }

    /// <summary>The active canvases, bottom first.</summary>
    public static IEnumerable<Canvas> All => Scenes.Roots.OfType<Canvas>().Where(c => c.IsActiveInTree).OrderBy(c => c.SortingOrder);

    public int SortingOrder { get; init; }
}
