namespace Plunko.Game.Look;

/// <summary>The shades that make one colour look solid and lit from above.</summary>
public readonly record struct Tone(Color Base)
{
    public Color Light => Shade(1.2f).Lighter(0.06f);

    public Color Low => Color.Lerp(Base, Dark, 0.4f);

    /// <summary>The underside of a button.</summary>
    public Color Dark => Deepened(0.66f);

    /// <summary>Outlines, also of the text on it.</summary>
    public Color Ink => Deepened(0.36f);

    private Color Shade(float factor) =>
        new(MathF.Min(1, Base.R * factor), MathF.Min(1, Base.G * factor), MathF.Min(1, Base.B * factor));

    // Multiplying a colour by itself darkens it without the greyness that mixing in black gives.
    private Color Deepened(float factor)
    {
        float brightest = MathF.Max(0.01f, MathF.Max(Base.R, MathF.Max(Base.G, Base.B)));
        return Shade(factor) * new Tone(Base).Shade(1 / brightest).Lighter(0.35f);
    }
}
