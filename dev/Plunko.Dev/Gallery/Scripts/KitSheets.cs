/*
 * Composes three screens from the kit's parts with made-up values and no game data behind them.
 * Parts is the full page, and both Dialog and Reward lay their own content over a new copy of it.
 * The private helpers build single parts in a given state and return them, so that a screen can be
 * written as one nested expression.
 */
using Plunko.Game.Look;

namespace Plunko.Dev.Gallery;

/// <summary>Every part of the kit on three screens, to judge a change to the look at a glance.</summary>
public static class KitSheets
{
    /// <summary>
    /// Width of a button in the two-column grid: a pair takes 660 plus the small gap between them.
    /// </summary>
    private const float Half = 330;

    public static RectNode Parts() => Kit.Page(
        Kit.Column(Theme.Gap,
            Kit.Row(Theme.Gap,
                Pill("icons/gold", 12480, Nothing),
                Pill("icons/gem", 35, onPlus: null),
                Kit.RoundButton("icons/settings")),
            Kit.Ribbon("Cue Collection"),
            Tabs(),
            Kit.Grid(columns: 2, Theme.SmallGap,
                Kit.MainButton("Play", icon: "icons/play").Wide(Half),
                Kit.Button("Replay").Wide(Half).With(Kit.RedDot()),
                Kit.AdButton("Double it").Wide(Half),
                Kit.DangerButton("Give up").Wide(Half)),
            Kit.Row(Theme.SmallGap,
                Price("2,500"),
                Locked(Price("90K")),
                Kit.IconButton("icons/pause"),
                Kit.IconButton("icons/home", color: Theme.Slate),
                Kit.CloseButton(Nothing)),
            Kit.Row(Theme.Gap,
                Item(Theme.Slate, "icons/gold_pile", "+250"),
                Item(Theme.Blue, "items/hand", "x2").With(Kit.Highlight()),
                Item(Theme.Purple, "chests/royal", "x1").With(Kit.Badge("New").TopRight(-10, -14)),
                Item(Theme.Amber, "items/hp", "x12")),
            Kit.Panel(680, 330, Kit.Column(gap: 20,
                Kit.Row(Theme.Gap, Bar(7, 10, Theme.Green), Bar(1, 40, Theme.Blue)),
                Kit.Row(Theme.Gap, Switch(1), Switch(0), Stars(2, 60, inArc: false)),
                Kit.Row(Theme.Gap, Slider(0.6f), Field("0.001"), Countdown(0.7f)),
                Kit.Row(Theme.Gap, Kit.Heading("Heading"), Kit.Label("A plain label"), Kit.Caption("and a caption"))))));

    /// <summary>
    /// Calls Parts again for its background, so a change to that page shows in this picture too.
    /// </summary>
    public static RectNode Dialog() => Kit.Group(Parts(), Kit.Dialog("Level 12", Nothing,
        Stars(2, 120, inArc: true),
        Kit.Paragraph("Pot every ball before your hit points run out. A combo of three earns a crown."),
        Kit.Well(Theme.ContentWidth, 220, Kit.Row(Theme.Gap,
            Item(Theme.Slate, "items/hp", "x3"),
            Item(Theme.Slate, "items/hand", "x1").With(Kit.Highlight()),
            Item(Theme.Slate, "items/aim_line", "x0"))),
        Kit.Divider(),
        Kit.MainButton("Play"),
        Kit.Button("Back").Sized(280, 80)));

    public static RectNode Reward()
    {
        // Kept in a variable because the chest is needed twice, as a part of the overlay and as
        // the target of the effects that start once it is shown.
        var chest = Kit.Icon("chests/golden", 340).At(0, 80);
        return Kit.Group(Parts(), Kit.Overlay(
            Effects.Rays(720).At(0, 80),
            chest.WhenShown(() => Celebrate(chest)),
            Effects.Twinkles(420, 420).At(0, 80),
            Kit.Ribbon("You won!").Top(220),
            Kit.Row(Theme.SmallGap, Kit.Icon("icons/gold", 72), Kit.Title("+1,200")).At(0, -180),
            Kit.MainButton("Collect").Bottom(240).Pulsing()));
    }

    /// <summary>
    /// Stands in as the handler where a part wants one, since a press has nothing to do on a sheet.
    /// </summary>
    private static void Nothing() { }

    private static void Celebrate(Image reward)
    {
        reward.PopIn();
        Effects.Sparkle(reward, radius: 240);
        Effects.Confetti(reward);
    }

    /// <summary>
    /// The picture takes 112 of the card's 176 in height and sits 12 from the top, which leaves 176
    /// - 124 = 52 below it for the amount.
    /// </summary>
    private static Image Item(Color color, string picture, string amount) =>
        Kit.Card(color, 152, 176, Kit.Icon(picture, 112).Top(12), Kit.Number(amount).Bottom(14));

    /// <summary>
    /// The first tab is switched on before the row is built, so the sheet has a chosen tab next to
    /// one that is off and carries a red dot.
    /// </summary>
    private static Image Tabs()
    {
        var first = Kit.Tab("Gold cues");
        first.IsOn = true;
        return Kit.Tabs(672, first, Kit.Tab("Fragment cues").With(Kit.RedDot()));
    }

    /// <summary>
    /// The handler may be null. Parts passes one for gold and null for gems, so both cases can be
    /// compared side by side.
    /// </summary>
    private static CurrencyPill Pill(string icon, int amount, Action? onPlus) =>
        Kit.CurrencyPill(icon, onPlus).Set(pill => pill.Amount = amount);

    private static KitButton Price(string amount) =>
        Kit.PriceButton().Sized(190, 76).Set(button => button.Label.Value = amount);

    /// <summary>
    /// The lambda ignores its argument and changes the captured button, which is the same object.
    /// Getting the button back lets Locked wrap Price inside a row.
    /// </summary>
    private static KitButton Locked(KitButton button) => button.Set(_ => button.Interactable = false);

    /// <summary>
    /// Takes the two counts rather than a share: Parts uses 7 of 10 for a well filled bar and 1 of
    /// 40 for a nearly empty one.
    /// </summary>
    private static ProgressBar Bar(int have, int need, Color color) =>
        Kit.ProgressBar(290, color: color).Set(bar => bar.Show(have, need));

    /// <summary>
    /// Without animation the switch stands at its value at once, whenever the picture is taken.
    /// </summary>
    private static Switcher Switch(int value) =>
        Kit.Switch(Nothing).Set(switcher => switcher.SetSwitched(value, animating: false));

    private static StarRow Stars(int count, float size, bool inArc) => Kit.Stars(size, inArc).Set(stars => stars.Count = count);

    private static Slider Slider(float value) => Kit.Slider(290).Set(slider => slider.Value = value);

    private static InputField Field(string text) => Kit.InputField(200).Set(field => field.Value = text);

    /// <summary>
    /// The share goes straight into the fill amount, so 0.7 fills seven tenths of the clock,
    /// clockwise.
    /// </summary>
    private static Image Countdown(float left) =>
        Kit.Icon("icons/clock", 68).Set(clock => (clock.FillMethod, clock.FillAmount) = (FillMethod.Clockwise, left));

    /// <summary>
    /// Applies the change and returns the same object, which allows statements in the middle of a
    /// nested expression. It suits reference types: a struct would be changed as a copy and come
    /// back as it was.
    /// </summary>
    private static T Set<T>(this T part, Action<T> change)
    {
        change(part);
        return part;
    }
}
