namespace Plunko.Game.Framework;

/// <summary>Fits a panel, whose parent covers the screen, into the part of the screen that nothing hides.</summary>
public sealed class SafeAreaSetting(RectNode panel) : Component
{
    public Rect LastSafeArea { get; private set; }

    /// <summary>A window has no notches or rounded corners, so all of the design canvas is safe.</summary>
    public void Refresh()
    {
        if (Screen.Bounds != LastSafeArea)
            ApplySafeArea(Screen.Bounds);
    }

    public void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        panel.AnchorMin = r.Min / Screen.Size;
        panel.AnchorMax = r.Max / Screen.Size;
    }

    protected override void Start() => Refresh();
}
