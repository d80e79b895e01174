using System.Globalization;

namespace Plunko.Game.Look;

/// <summary>The light and glitter of rewards. One-off effects remove themselves.</summary>
public static class Effects
{
    private const float FlightSeconds = 0.75f;
    private const float FlightStagger = 0.05f;
    private const float ScatterRadius = 130;

    /// <summary>Successive turns by this angle, in radians, never line up: an even scatter without a random draw.</summary>
    private const float GoldenAngle = 2.4f;

    private static readonly Color[] Glitter = [Color.White, Theme.Gold, Theme.Gold];

    /// <summary>Slowly turning rays, to stand behind a reward.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Kit.Icon("fx/rays", size).Tinted((color ?? Theme.Amber.Lighter(0.3f)).WithAlpha(0.8f)).Glowing().Spinning(seconds: 18);

    public static Image Glow(float size, Color? color = null) => Kit.Icon("fx/glow", size).Tinted(color ?? Theme.Amber).Glowing();

    /// <summary>Glints that come and go in a box for as long as it is shown.</summary>
    public static RectNode Twinkles(float width, float height) => Emitter(Blend.Additive, new ParticleStyle
    {
        Sprite = Assets.Art("fx/spark"),
        Rate = 3 + width * height / 20000,
        Life = (0.7f, 1.3f),
        Size = (22, 48),
        Speed = (4, 18),
        Area = new Vector2(width, height),
        Fade = (0.4f, 0.5f),
        Colors = Glitter,
    });

    /// <summary>A burst of sparks from the middle of a part, reaching about as far as <paramref name="radius"/>.</summary>
    public static void Sparkle(IWidget from, float radius = 160) => Burst(from, Blend.Additive, new ParticleStyle
    {
        Sprite = Assets.Art("fx/spark"),
        Burst = 20,
        Life = (0.45f, 0.85f),
        Speed = (radius * 2, radius * 6),
        Size = (radius * 0.2f, radius * 0.45f),
        Spin = (-160, 160),
        Drag = 4.5f,
        EndScale = 0.4f,
        Colors = Glitter,
    });

    /// <summary>Confetti thrown up from the middle of a part, to rain over the screen.</summary>
    public static void Confetti(IWidget from) => Burst(from, Blend.Alpha, new ParticleStyle
    {
        Sprite = Assets.Art("fx/confetti"),
        Burst = 90,
        Life = (1.8f, 3),
        Speed = (500, 1900),
        Direction = (35, 145),
        Size = (18, 32),
        Spin = (-520, 520),
        Area = new Vector2(200, 40),
        Gravity = new Vector2(0, -900),
        Drag = 2.6f,
        Fade = (0, 0.25f),
        Colors = [Theme.Gold, Theme.Amber, Theme.Green, Theme.Blue, Theme.Red, Theme.Purple, Color.White],
    });

    /// <summary>
    /// Copies of a picture spring from one part and fly into another, drawn under <paramref name="layer"/>.
    /// The tween returned ends when the last has landed.
    /// </summary>
    public static Tween Fly(string address, IWidget from, IWidget to, Node layer, int count = 8, Action? onEachLanded = null)
    {
        var start = from.RectNode.ScreenRect.Center;
        var flight = new Sequence(layer);
        for (int i = 0; i < count; i++)
        {
            var piece = Kit.Icon(address, 64).BottomLeft().PivotCentered().Under(layer).Scaled(0).RectNode;
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var spot = start + new Vector2(cos, sin) * ScatterRadius * MathF.Sqrt((float)i / count);
            flight.Insert(i * FlightStagger, Tween.Run(layer, FlightSeconds, t =>
            {
                var scattered = start + (spot - start) * Ease.OutCubic.At(t * 2.5f);
                piece.Position = (scattered + (to.RectNode.ScreenRect.Center - scattered) * Ease.InCubic.At(t)).WithZ(0);
                piece.Scale = Ease.OutBack.At(t * 4);
            }).SetEase(Ease.Linear).OnComplete(piece.Destroy).OnComplete(() => onEachLanded?.Invoke()));
        }

        return flight;
    }

    /// <summary>Runs a label through the numbers between two amounts.</summary>
    public static Tween Count(this Text label, int from, int to, float seconds, Func<int, string>? format = null) =>
        Tween.Run(label.Node, seconds, t =>
            label.Value = format?.Invoke(Between(from, to, t)) ?? Between(from, to, t).ToString(CultureInfo.InvariantCulture));

    internal static int Between(int from, int to, float share) => (int)Math.Round(double.Lerp(from, to, share));

    private static RectNode Emitter(Blend blend, ParticleStyle style)
    {
        var node = new RectNode("Particles");
        node.Add(new ParticleEmitter(style) { Blend = blend });
        return node;
    }

    // Disabled with the part, it is destroyed too, or it would play again when a cached screen is reopened.
    private static void Burst(IWidget from, Blend blend, ParticleStyle style)
    {
        if (from.RectNode.IsActiveInTree)
            Emitter(blend, style).Fill().Under(from.RectNode).Add(new RemovedWhenSpent());
    }

    private sealed class RemovedWhenSpent : Component
    {
        protected override void Update()
        {
            if (!Node.Require<ParticleEmitter>().IsAlive)
                Node.Destroy();
        }

        protected override void OnDisable() => Node.Destroy();
    }
}
