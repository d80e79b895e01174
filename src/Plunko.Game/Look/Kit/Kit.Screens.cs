using Plunko.Game.Framework;

namespace Plunko.Game.Look;

public static partial class Kit
{
    private const float RibbonHeight = 112;
    private const float DialogRibbonWidth = 516;
    private const float DialogHeadroom = 92;
    private const float DialogFootroom = 48;
    private const float ScrimFadeSeconds = 0.2f;

    /// <summary>A whole screen on the lounge's backdrop.</summary>
    public static RectNode Page(params IWidget[] children) => Group(Backdrop(), Group(children).Named(ViewComp.RootName));

    /// <summary>Things that float over the darkened screen below, without a panel.</summary>
    public static RectNode Overlay(params IWidget[] children) =>
        Group(Scrim(Theme.DeepScrim), Group(children).Named(ViewComp.RootName));

    /// <summary>A dialog without a close button: its content must offer the way out.</summary>
    public static RectNode Dialog(string title, params IWidget[] content) => Dialog(Title(title), onClose: null, content);

    public static RectNode Dialog(string title, Action? onClose, params IWidget[] content) =>
        Dialog(Title(title), onClose, content);

    /// <summary>
    /// A framed panel under a ribbon, over a scrim. The content is a column, <see cref="Theme.ContentWidth"/> wide, and the
    /// panel is as high as that needs.
    /// </summary>
    public static RectNode Dialog(Text title, Action? onClose, params IWidget[] content)
    {
        var layout = new StackLayout
        {
            Gap = Theme.Gap,
            HugsWidth = false,
            PaddingStart = new Vector2(0, DialogHeadroom),
            PaddingEnd = new Vector2(0, DialogFootroom),
        };
        var panel = Surface(ViewComp.RootName, Skins.Dialog, Theme.DialogWidth, 0, content).Blocking();
        panel.With(Ribbon(title, DialogRibbonWidth).Top(-RibbonHeight / 2 + 12)).Node.Add(layout).Resize();
        if (onClose != null)
            panel.With(CloseButton(onClose).TopRight(-28, -30));
        return Group(Scrim(), panel);
    }

    public static Image Backdrop() => Widget("Backdrop", 0, 0, new Image { Sprite = Skins.Backdrop }).Fill().Blocking();

    /// <summary>Darkens what lies below and keeps the pointer from it.</summary>
    public static Image Scrim(Color? color = null)
    {
        var shade = color ?? Theme.Scrim;
        var scrim = Solid(shade).Named("Scrim").Blocking();
        return scrim.WhenShown(() =>
        {
            scrim.Color = shade.WithAlpha(0);
            scrim.TintTo(shade, ScrimFadeSeconds);
        });
    }

    /// <summary>
    /// Invisible, as large as its parent, and takes every touch while its <see cref="Graphic.RaycastTarget"/> is on.
    /// </summary>
    public static Image Blocker() => Solid(Color.Clear).Named("Blocker").Blocking();

    public static Image Ribbon(string title, float width = 540) => Ribbon(Title(title), width);

    public static Image Ribbon(Text title, float width = 540) =>
        Surface("Ribbon", Skins.Ribbon, width, RibbonHeight, title.OutlinedIn(Skins.RibbonInk).Fill(60, 14, 60, 30));
}
