/*
 * Builds a main button whose own label stays empty, with an outlined caption above an icon and a
 * price that callers fill in through Price.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A button that says what it does and, under that, what it costs.</summary>
public sealed class PriceKey : IWidget
{
    public PriceKey(string term, string currencyIcon, float width, Action onClick)
    {
        Button = Kit.MainButton("", onClick).Wide(width).Named(term).With(
            Outlined(Kit.Number(term, 26, width - 2 * Theme.Gap)).At(0, 25),
            Kit.Row(6, Kit.Icon(currencyIcon, 38), Price).At(0, -11));
    }

    public KitButton Button { get; }

    /// <summary>
    /// Its initializer runs before the constructor body, which puts it into the button's row.
    /// </summary>
    public Text Price { get; } = Outlined(Kit.Number(size: 32));

    public RectNode RectNode => Button.RectNode;

    private static Text Outlined(Text text) => text.OutlinedIn(new Tone(Theme.Green).Ink);
}
