/*
 * Builds the controls that take input: tabs, a switch, a slider and a text field. Each method
 * assembles a control from the class's shared builders, hooks up the caller's handler and returns
 * it, except that Tabs returns the groove around its tabs. A null onChanged adds no handler.
 */
namespace Plunko.Game.Look;

public static partial class Kit
{
    private const float TabHeight = 88;
    private const float TabInset = 7;
    private const float FieldHeight = 68;

    /// <summary>One of the <see cref="Tabs"/>.</summary>
    public static Tab Tab(string term, Action<bool>? onChanged = null)
    {
        var tab = Wired(Widget(term, 0, 0, new Tab(term)), null);
        tab.Changed += onChanged;
        return tab;
    }

    /// <summary>Tabs that share a groove and exclude each other. None is on until the screen turns one on.</summary>
    public static Image Tabs(float width, params Tab[] tabs)
    {
        // The tabs split what the insets leave: at 600 wide, three get (600 - 14) / 3, about 195
        // each, and are 74 high. Each is given the whole array as its group, itself included.
        foreach (var tab in tabs)
            tab.Sized((width - 2 * TabInset) / tabs.Length, TabHeight - 2 * TabInset).Group = tabs;
        return Surface("Tabs", Skins.Groove, width, TabHeight, Row(gap: 0, tabs));
    }

    /// <summary>A press only calls the handler, which sets the switch.</summary>
    public static Switcher Switch(Action onClick)
    {
        var switcher = Widget("Switch", Switcher.Width, Switcher.Height, new Switcher());
        switcher.OnClick(onClick);
        return switcher;
    }

    public static Slider Slider(float width, Action<float>? onChanged = null)
    {
        const float Knob = 56;
        var bar = ProgressBar(width - Knob, 30, Theme.Blue);
        var handle = Surface("Handle", Skins.RoundButton(Theme.Blue), Knob, Knob);
        // The root is one knob narrower than asked, so a handle centred on either end of the bar
        // overhangs by 28 and still fits the width.
        var slider = Widget("Slider", width - Knob, Knob, new Slider { Fill = bar.Bar, Handle = handle.RectNode });
        slider.With(bar, handle).Target.TouchMargin = Knob / 2;
        slider.Changed += onChanged;
        return slider;
    }

    public static InputField InputField(float width, Action<string>? onChanged = null)
    {
        var label = Label().Fill(Theme.SmallGap);
        var caret = Plate(Theme.Gold, 3, 36).Hidden();
        var field = Well(width, FieldHeight, label, caret).Named("Input").Node.Add(new InputField(label, caret.RectNode));
        field.Changed += onChanged;
        return field;
    }
}
