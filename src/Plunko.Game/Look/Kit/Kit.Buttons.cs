using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Look;

// Every button plays the click by itself, and is named after its term or its icon.
public static partial class Kit
{
    private const float CloseButtonSize = 84;

    /// <summary>The one main action of a screen.</summary>
    public static KitButton MainButton(string term, Action? onClick = null, string? icon = null) =>
        Button(Theme.Green, term, onClick, icon);

    public static KitButton Button(string term, Action? onClick = null, string? icon = null) =>
        Button(Theme.Blue, term, onClick, icon);

    public static KitButton DangerButton(string term, Action? onClick = null, string? icon = null) =>
        Button(Theme.Red, term, onClick, icon);

    /// <summary>Something had for watching an advertisement.</summary>
    public static KitButton AdButton(string term, Action? onClick = null) => Button(Theme.Amber, term, onClick, "icons/video");

    /// <summary>A currency and an amount, which is set through the button's <see cref="KitButton.Label"/>.</summary>
    public static KitButton PriceButton(Action? onClick = null, string icon = "icons/gold") =>
        Button(Theme.Green, "", onClick, icon).Named("Price");

    public static KitButton Button(Color color, string term, Action? onClick = null, string? icon = null) =>
        Wired(Widget(term, Theme.ButtonWidth, Theme.ButtonHeight, new KitButton(color, term, icon)), onClick);

    /// <summary>A square key that shows only an icon.</summary>
    public static KitButton IconButton(
        string icon, Action? onClick = null, Color? color = null, float size = Theme.IconButtonSize) =>
        Button(color ?? Theme.Blue, "", onClick, icon).Sized(size, size).Named(Path.GetFileName(icon));

    /// <summary>A round key in a brass ring.</summary>
    public static Button RoundButton(
        string icon, Action? onClick = null, Color? color = null, float size = Theme.IconButtonSize) =>
        Surface(Path.GetFileName(icon), Skins.RoundButton(color ?? Theme.Blue), size, size, Icon(icon, 0).Scaled(0.52f).Fill())
            .OnClick(onClick);

    public static Button CloseButton(Action onClick) => RoundButton("icons/close", onClick, Theme.Red, CloseButtonSize);

    /// <summary>Makes any part a button.</summary>
    public static Button OnClick(this IWidget widget, Action? onClick) => Wired(widget.RectNode.Add(new Button()), onClick);

    /// <summary>Makes a part answer a tap without dipping or clicking: a scrim, or "tap to go on".</summary>
    public static T OnTap<T>(this T widget, Action onTap) where T : IWidget
    {
        widget.RectNode.Add(new Button { Dip = 0 }).Clicked += onTap;
        return widget;
    }

    /// <summary>For a button whose handler decides whether the click is heard.</summary>
    public static T Silent<T>(this T button) where T : Button
    {
        button.Sound = null;
        return button;
    }

    /// <summary>Takes raw pointer events: presses and drags.</summary>
    public static PointerArea TouchArea(float width, float height) => Widget("TouchArea", width, height, new PointerArea());

    public static void PlayClick() => AudioMgr.Instance.PlaySound(AudioNameEnum.btnClick);

    private static T Wired<T>(T button, Action? onClick) where T : Button
    {
        button.Sound = PlayClick;
        button.Clicked += onClick;
        return button;
    }
}
