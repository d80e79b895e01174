namespace Plunko.Game.Framework;

/// <summary>The canvas that holds every view. It outlives scene loads.</summary>
public sealed class UIRoot : Component
{
    public static UIRoot Instance { get; private set; } = null!;

    public Canvas uiCanvas => (Canvas)Node;

    /// <summary>The inactive holder of closed and hidden views.</summary>
    public RectNode uiCache { get; private set; } = null!;

    public RectNode panelLayer { get; private set; } = null!;

    public RectNode popupLayer { get; private set; } = null!;

    internal static RectNode Covering(string name, Node? parent) =>
        new(name, parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    protected override void Awake()
    {
        Instance ??= this;
        uiCache = Covering("Cache", Node);
        uiCache.Active = false;
        panelLayer = Covering("Panels", Node);
        popupLayer = Covering("Popups", Node);
    }
}
