/*
 * Draws the lounge's backdrop and the skins of panels, cards, frames and ribbons as SVG markup.
 * Each skin hands Make a key, a colour, its measures and a function that turns a tone into markup,
 * while Backdrop goes straight to Sprite.Draw. The markup defines its gradients first and refers
 * to them by id, so the name given to Gradient and the one inside url(#...) must agree. Shapes are
 * painted in order, and each smaller one leaves a rim of the one before it showing.
 */
namespace Plunko.Game.Look;

public static partial class Skins
{
    /// <summary>
    /// Side of the square that Dialog is drawn in. Its insets of 0, 3, 9, 11 and 13 leave an ink
    /// edge 3 wide, brass 6 wide, then ink and slate lines of 2 each around the face.
    /// </summary>
    private const int PanelSide = 160;
    /// <summary>
    /// Takes the place of Bleed in Dialog, whose shadow is given a drop of 10.
    /// </summary>
    private const int PanelBleed = 28;
    /// <summary>
    /// Shared by Panel, Well, Plate, Highlight and Card, so changing it redraws them all. Card's
    /// raised look comes from it: the rim box starts at 2 and is 110 high, ending at 112, while the
    /// dark layer beneath ends at 118 and shows as a lip of 6.
    /// </summary>
    private const int CardSide = 120;

    private static readonly Color Wine = Color.Hex("#AE2238");

    /// <summary>
    /// Comes from the same Wine as the Ribbon skin, so a change of that colour reaches the ribbon
    /// and the outline of its title together.
    /// </summary>
    public static Color RibbonInk => new Tone(Wine).Ink;

    /// <summary>The lounge's wall: a quilted pattern under a lamp, darker towards the corners.</summary>
    public static Sprite Backdrop => Sprite.Draw("skin/backdrop", Screen.Width, Screen.Height, () => $"""
        {Gradient("wall", Theme.Dusk, Theme.Dusk, Theme.Night)}
        <radialGradient id="lamp" cx="375" cy="330" r="620" gradientUnits="userSpaceOnUse">
          <stop offset="0" stop-color="#5B86CF" stop-opacity=".34"/><stop offset="1" stop-color="#5B86CF" stop-opacity="0"/>
        </radialGradient>
        <radialGradient id="vignette" cx=".5" cy=".45" r=".75">
          <stop offset=".45" stop-color="#04070F" stop-opacity="0"/><stop offset="1" stop-color="#04070F" stop-opacity=".7"/>
        </radialGradient>
        <rect width="750" height="1334" fill="url(#wall)"/>
        <path d="{Diamonds()}" fill="#9DBCF5" opacity=".035"/>
        <rect width="750" height="1334" fill="url(#lamp)"/>
        <rect width="750" height="1334" fill="url(#vignette)"/>
        """);

    /// <summary>A panel in a brass frame.</summary>
    public static Skin Dialog => Make("dialog", Theme.Panel, new(PanelSide), new(56), PanelBleed, tone => $"""
        {Brass}{Gradient("face", Color.Lerp(tone.Base, Theme.Slate, 0.5f), tone.Base, Theme.Dusk)}
        {Shadow(PanelSide, PanelSide, Theme.PanelRadius, drop: 10)}
        {Inset(PanelSide, Theme.PanelRadius, 0, Theme.Ink)}
        {Inset(PanelSide, Theme.PanelRadius, 3, "url(#brass)")}
        {Inset(PanelSide, Theme.PanelRadius, 9, Theme.Ink)}
        {Inset(PanelSide, Theme.PanelRadius, 11, Theme.Slate)}
        {Inset(PanelSide, Theme.PanelRadius, 13, "url(#face)")}
        """);

    /// <summary>
    /// Insets of 0, 2 and 4 give an ink edge and a rim, each 2 wide, around the face. The corners
    /// start 6 rounder than a card's.
    /// </summary>
    public static Skin Panel => Make("panel", Theme.Panel, new(CardSide), new(36), Bleed, tone => $"""
        {Gradient("rim", Theme.Rim, Theme.Slate, Theme.Slate.Darker(0.2f))}
        {Gradient("face", Color.Lerp(tone.Base, Theme.Slate, 0.4f), tone.Base)}
        {Shadow(CardSide, CardSide, Theme.Radius + 6)}
        {Inset(CardSide, Theme.Radius + 6, 0, Theme.Ink)}
        {Inset(CardSide, Theme.Radius + 6, 2, "url(#rim)")}
        {Inset(CardSide, Theme.Radius + 6, 4, "url(#face)")}
        """);

    /// <summary>A hollow in a panel.</summary>
    public static Skin Well => Make("well", Theme.Night, new(CardSide), new(32), 1, tone => $"""
        {Gradient("edge", Theme.Ink, Theme.Slate)}
        {Inset(CardSide, Theme.Radius, 0, "url(#edge)")}
        {Inset(CardSide, Theme.Radius, 2, Theme.Ink)}
        {Box(2, 8, CardSide - 4, CardSide - 10, Theme.Radius - 2, Color.Lerp(tone.Base, Theme.Dusk, 0.4f))}
        """);

    /// <summary>A white rounded rectangle, to be tinted.</summary>
    public static Skin Plate => Make("plate", Color.White, new(CardSide), new(Theme.Radius), 1, tone =>
        Inset(CardSide, Theme.Radius, 0, tone.Base));

    /// <summary>A white disc or capsule, to be tinted.</summary>
    public static Skin Disc => Make("disc", Color.White, new(256), new(128), 1, tone => Inset(256, 128, 0, tone.Base));

    /// <summary>A glowing frame that fits around a card.</summary>
    public static Skin Highlight => Make("highlight", Theme.Gold, new(CardSide), new(40), 20, tone => $"""
        {Inset(CardSide, Theme.Radius, 0, "none", $"stroke='{Theme.Amber}' stroke-width='12' filter='url(#soft)'")}
        {Inset(CardSide, Theme.Radius, 1, "none", $"stroke='{tone.Light}' stroke-width='6'")}
        """);

    /// <summary>
    /// The tails reach inwards to 82 and 218, but the body spans 42 to 258 and is painted after
    /// them, hiding their inner ends. It stops at 96, so the tails and folds show below it down to
    /// 110. Left and right mirror each other about 150; move a point on one side and its twin must
    /// follow.
    /// </summary>
    public static Skin Ribbon => Make("ribbon", Wine, new(300, 112), new(110, 56), Bleed, tone => $"""
        {Brass}
        {Gradient("face", tone.Light, tone.Base, tone.Low.Darker(0.1f))}
        {Gradient("tail", tone.Low, tone.Dark)}
        {Gloss(0.16f, 0.04f)}
        <path d="M4 38H296L274 76 296 116H220V100H80V116H4L26 76Z" opacity=".4" filter="url(#soft)"/>
        <g stroke="{tone.Ink}" stroke-width="3" stroke-linejoin="round">
          <path d="M2 32H82V110H2L26 71ZM298 32H218V110H298L274 71Z" fill="url(#tail)"/>
          <path d="M46 90H82V110ZM254 90H218V110Z" fill="{tone.Ink}"/>
        </g>
        {Box(42, 0, 216, 96, 14, tone.Ink)}
        {Box(45, 3, 210, 90, 11, "url(#brass)")}
        {Box(50, 8, 200, 80, 7, "url(#face)")}
        {Box(54, 12, 192, 34, 5, "url(#gloss)")}
        """);

    /// <summary>
    /// Only a definition, which paints nothing: a skin that fills with url(#brass) has to include
    /// it in its own markup.
    /// </summary>
    private static string Brass =>
        Gradient("brass", Theme.Gold.Lighter(0.5f), Theme.Gold, Color.Hex("#DDAA4E"), Color.Hex("#B07A2C"));

    /// <summary>A raised tile in a colour of its own: an item, a cue, a row of a list.</summary>
    public static Skin Card(Color color) => Make("card", color, new(CardSide), new(32), Bleed, tone => $"""
        {Gradient("rim", tone.Light.Lighter(0.3f), tone.Base)}
        {Gradient("face", Color.Lerp(tone.Base, tone.Light, 0.45f), tone.Low.Darker(0.08f))}
        {Shadow(CardSide, CardSide, Theme.Radius)}
        {Inset(CardSide, Theme.Radius, 0, Color.Lerp(tone.Ink, Theme.Ink, 0.5f))}
        {Inset(CardSide, Theme.Radius, 2, tone.Dark)}
        {Box(2, 2, CardSide - 4, CardSide - 10, Theme.Radius - 2, "url(#rim)")}
        {Box(4, 5, CardSide - 8, CardSide - 15, Theme.Radius - 4, "url(#face)")}
        """);

    /// <summary>
    /// Shrinks a square evenly from all sides. Taking the same amount off the radius keeps nested
    /// corners concentric: a side of 120 inset by 4 gives a box of 112 at (4, 4) with a radius 4
    /// smaller. The fill may be a colour or a gradient reference, and more adds attributes such as
    /// a stroke.
    /// </summary>
    private static string Inset(int side, int radius, int by, object fill, string more = "") =>
        Box(by, by, side - 2 * by, side - 2 * by, radius - by, fill, more);

    /// <summary>
    /// Each diamond starts at its top point and is 100 wide and 140 high, the same as the steps, so
    /// neighbours touch at their points. The last column reaches x = 775 and the last row y = 1400,
    /// just past the 750 by 1334 backdrop; a larger one would need more of them.
    /// </summary>
    private static string Diamonds() => string.Concat(
        from row in Enumerable.Range(0, 10)
        from column in Enumerable.Range(0, 8)
        select $"M{column * 100 + 25} {row * 140}l50 70-50 70-50-70Z");
}
