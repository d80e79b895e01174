using System.Text;
using static Plunko.Game.Battle.SvgWriter;

namespace Plunko.Game.Battle;

/// <summary>The grain of cloth and wood, for the painted tables and the modelled one alike.</summary>
internal static class Textures
{
    private const int Fibres = 700;
    private const int GrainLines = 26;

    /// <summary>Defines a tile of faint light and dark fibres to lay over a colour, and yields the paint that refers to it.</summary>
    public static string DefineClothGrain(SvgWriter svg, float size)
    {
        svg.Add($"<pattern id='grain' width='{size}' height='{size}' patternUnits='userSpaceOnUse'>");
        ClothGrain(svg, size);
        svg.Add($"</pattern>");
        return "url(#grain)";
    }

    public static void ClothGrain(SvgWriter svg, float size)
    {
        var scatter = new Random(1);
        foreach (var color in (Color[])[Color.White.WithAlpha(0.045f), Color.Black.WithAlpha(0.07f)])
        {
            var path = new StringBuilder();
            for (int i = 0; i < Fibres; i++)
            {
                var middle = new Vector2(scatter.NextSingle(), scatter.NextSingle()) * size;
                var half = new Vector2(scatter.NextSingle() - 0.5f, scatter.NextSingle() - 0.5f) * (size / 30);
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
        float width = Physics.Planar.Length(across);
        for (int line = 0; line < GrainLines; line++)
        {
            var (level, phase, sway, waves) = (scatter.NextSingle(), scatter.NextSingle(), scatter.NextSingle(), scatter.Next(1, 4));
            var points = Enumerable.Range(0, Points).Select(i => i / (Points - 1f))
                .Select(t => corner + along * t + across * (level + 0.07f * sway * MathF.Sin(MathF.Tau * (waves * t + phase))));
            var color = line % 3 == 0 ? Color.Hex("#FFD9A0").WithAlpha(0.07f) : Color.Hex("#1A0800").WithAlpha(0.13f);
            svg.Stroke(Line(points), color, width * float.Lerp(0.008f, 0.045f, scatter.NextSingle()));
        }
    }
}
