using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The ball that stands for a level, without its number. The colours come round as in a rack.</summary>
public sealed class LevelBall : Widget
{
    /// <summary>The pictures leave room around the ball for its shadow.</summary>
    private const float PictureScale = 1.25f;

    private static readonly Color Stone = Color.Hex("#7C88A4");
    private static readonly Color Dimmed = Color.Hex("#BCC5D9");

    private static readonly Color[] Colors =
        [.. new[] { "#FFBE1E", "#2E7DF2", "#F2403F", "#9552E8", "#FF7F1F", "#19B661", "#E23E8C" }.Select(Color.Hex)];

    private readonly Image body = Kit.Icon("map/ball", 0).Fill().Scaled(PictureScale);
    private readonly Image markings = Kit.Icon(null, 0).Fill().Scaled(PictureScale);

    public static LevelBall Create(float size) => Kit.Widget("Ball", size, size, new LevelBall());

    public void Show(bool isStriped) => markings.Sprite = Assets.Art(isStriped ? "map/ball_striped" : "map/ball_solid");

    /// <summary>In the colour of a level, or without one in grey.</summary>
    public void Paint(int? levelId) => (body.Color, markings.Color) =
        levelId is { } id ? (Colors[Math.Abs(LevelIds.NumberOf(id) - 1) % Colors.Length], Color.White) : (Stone, Dimmed);

    protected override void Awake() => this.With(body, markings);
}
