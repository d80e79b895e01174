using static Plunko.Game.Battle.SvgWriter;

namespace Plunko.Game.Battle;

/// <summary>The paint on the balls: 1 to 8 are solid, and 9 to 16 are striped in the same colours.</summary>
public static class BallPictures
{
    public const int LastId = 16;

    private const int Solids = 8;
    private static readonly Color Ivory = Color.Hex("#FFFCF0");
    private static readonly Color Ink = Color.Hex("#14141C");
    private static readonly Color Spot = Color.Hex("#D8343A");

    private static readonly Color[] Colors =
        [.. new[] { "#FFC914", "#1F5BEA", "#F0242B", "#7B2FD0", "#FF7A12", "#22C03C", "#8A2418", "#1C1C24" }.Select(Color.Hex)];

    public static Color ColorOf(int id) => id <= 0 ? Ivory : Colors[(id - 1) % Solids];

    /// <summary>A ball at rest with its number to the front, for the panels.</summary>
    public static Sprite Icon(int id) => Sprite.Draw($"ball/icon/{id}", 100, 100, () =>
    {
        var (svg, middle) = (new SvgWriter(), new Vector2(50));
        string ball = Circle(middle, 48);
        svg.Fill(ball, id > Solids ? Ivory : ColorOf(id));
        if (id > Solids)
            svg.Within(ball, () => svg.Fill("M0 23Q50 14 100 23V77Q50 86 0 77Z", ColorOf(id)));
        if (id > 0)
            Number(svg, id, middle, radius: 26);
        svg.Fill(ball, svg.Radial(new Vector2(40, 36), new Vector2(66), (0.45f, Color.Clear), (1, Color.Black.WithAlpha(0.55f))));
        svg.Fill(ball, svg.Radial(new Vector2(29, 23), new Vector2(17, 14), (0.15f, Color.White.WithAlpha(0.9f)),
            (1, Color.White.WithAlpha(0))));
        svg.Stroke(ball, Color.Hex("#0A1226A0"), 2);
        return svg.ToString();
    });

    /// <summary>
    /// A ball's whole surface, by degrees of longitude and latitude. The middle faces the viewer before it rolls.
    /// </summary>
    internal static Sprite Surface(int id) => Sprite.Draw($"ball/surface/{id}", 360, 180, () =>
    {
        var svg = new SvgWriter();
        svg.Fill("M0 0H360V180H0Z", id > Solids ? Ivory : ColorOf(id));

        // The stripe, and a dot on each pole: seen end-on, the ball would otherwise pass for the white one.
        if (id > Solids)
            svg.Fill("M0 52H360V128H0ZM0 0H360V17H0ZM0 163H360V180H0Z", ColorOf(id));
        if (id == 0)
        {
            // Six spots, two of them at the poles, by which the white ball is seen to roll.
            svg.Fill("M0 0H360V7H0ZM0 173H360V180H0Z", Spot);
            for (int longitude = 0; longitude <= 360; longitude += 90)
                svg.Fill(Circle(new Vector2(longitude, 90), 7), Spot);
        }
        for (int longitude = 0; id > 0 && longitude <= 360; longitude += 180)
            Number(svg, id, new Vector2(longitude, 90), radius: 28);
        return svg.ToString();
    });

    private static void Number(SvgWriter svg, int id, Vector2 centre, float radius)
    {
        float size = radius * (id < 10 ? 1.6f : 1.42f);
        svg.Fill(Circle(centre, radius), Ivory);
        svg.Add($"""
            <text transform='translate({centre.X} {centre.Y + 0.357f * size}) scale({(id < 10 ? 1 : 0.9f)} 1)'
              text-anchor='middle' font-family='Open Sans' font-weight='800' font-size='{size}' fill='{Ink}'>{id}</text>
            """);
    }
}
