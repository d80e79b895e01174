using System.Text;
using Plunko.Game.Physics;
using static Plunko.Game.Battle.SvgWriter;

namespace Plunko.Game.Battle;

/// <summary>The grain of cloth and wood, for the painted tables and the modelled one alike.</summary>
internal static class Textures
{
    private const int FibresAcross = 30;
    private const int GrainLines = 26;

    public static Sprite Cloth(Color color) => Tile($"cloth/{color}", new Vector2(128), color, svg => ClothGrain(svg, 128));

    /// <summary>The grain runs along u.</summary>
    public static Sprite Wood(Color color) => Tile($"wood/{color}", new Vector2(256, 128), color, svg =>
    {
        WoodGrain(svg, default, new Vector2(256, 0), new Vector2(0, 64), seed: 1);
        WoodGrain(svg, new Vector2(0, 64), new Vector2(256, 0), new Vector2(0, 64), seed: 2);
    });

    /// <summary>Bands along u, like the lights of a room in polished metal.</summary>
    public static Sprite Metal(Color color) => Tile($"metal/{color}", new Vector2(64, 32), color, svg =>
        svg.Fill("M0 0H64V32H0Z", svg.Linear(
            default, new Vector2(64, 0),
            (0, color.Darker(0.12f)), (0.2f, color.Lighter(0.55f)), (0.38f, color), (0.55f, color.Darker(0.3f)),
            (0.76f, color.Lighter(0.25f)), (1, color.Darker(0.12f)))));

    /// <summary>
    /// Defines a tile of faint light and dark fibres to lay over a colour, and yields the paint that refers to it.
    /// </summary>
    public static string DefineClothGrain(SvgWriter svg, float size)
    {
        svg.Add($"<pattern id='grain' width='{size}' height='{size}' patternUnits='userSpaceOnUse'>");
        ClothGrain(svg, size);
        svg.Add($"</pattern>");
        return "url(#grain)";
    }

    private static void ClothGrain(SvgWriter svg, float size)
    {
        var scatter = new Random(1);
        foreach (var color in (Color[])[Color.White.WithAlpha(0.04f), Color.Black.WithAlpha(0.06f)])
        {
            var path = new StringBuilder();

            // One of the same length to each cell of a grid: any clump would show up in every tile.
            for (int i = 0; i < FibresAcross * FibresAcross; i++)
            {
                var cell = new Vector2(i % FibresAcross, i / FibresAcross);
                var middle = (cell + new Vector2(scatter.NextSingle(), scatter.NextSingle())) * (size / FibresAcross);
                var half = Planar.Direction(180 * scatter.NextSingle()) * (0.36f * size / FibresAcross);
                path.Append(Line(middle - half, middle + half));
            }
            svg.Stroke(path.ToString(), color, size / 80);
        }
    }

    /// <summary>Wavy streaks over a plank. Each ends level with its start, so planks can be laid end to end.</summary>
    public static void WoodGrain(SvgWriter svg, Vector2 corner, Vector2 along, Vector2 across, int seed)
    {
        const int Points = 25;
        var scatter = new Random(seed);
        float width = Planar.Length(across);
        for (int line = 0; line < GrainLines; line++)
        {
            var (level, phase, sway, waves) =
                (scatter.NextSingle(), scatter.NextSingle(), scatter.NextSingle(), scatter.Next(1, 4));
            var points = Enumerable.Range(0, Points).Select(i => i / (Points - 1f))
                .Select(t => corner + along * t + across * (level + 0.07f * sway * MathF.Sin(MathF.Tau * (waves * t + phase))));
            var color = line % 3 == 0 ? Color.Hex("#FFD9A0").WithAlpha(0.07f) : Color.Hex("#1A0800").WithAlpha(0.13f);
            svg.Stroke(Line(points), color, width * float.Lerp(0.008f, 0.045f, scatter.NextSingle()));
        }
    }

    private static Sprite Tile(string key, Vector2 size, Color color, Action<SvgWriter> grain) =>
        Sprite.Draw(key, size.X, size.Y, () =>
        {
            var svg = new SvgWriter();
            svg.Fill(Polygon(default, size with { Y = 0 }, size, size with { X = 0 }), color);
            grain(svg);
            return svg.ToString();
        });
}
