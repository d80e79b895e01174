/*
 * Holds a colour as four floats and converts it from bytes or hex text and back. Arithmetic and
 * blending return new values without clamping, so channels can leave 0 to 1 until ToByte brings
 * them back into range.
 */
using System.Globalization;

namespace Plunko.Engine;

/// <summary>An sRGB colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Cyan = new(0, 1, 1);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        // The hash is optional. An odd number of digits or a non-hex character throws
        // FormatException here, the same type as a wrong length below.
        byte[] bytes = Convert.FromHexString(text.AsSpan().TrimStart('#'));
        return bytes.Length is 3 or 4
            ? FromBytes(bytes[0], bytes[1], bytes[2], bytes.Length == 4 ? bytes[3] : 255)
            : throw new FormatException($"\"{text}\" is not a colour");
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>
    /// Alpha is multiplied too, so White changes nothing and a half-clear tint halves opacity.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha first, so the blend leaves opacity alone.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"#RRGGBB", without the alpha, so that a colour can be written straight into SVG text.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}");

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 becomes 127.5, then 128, while 1
    /// becomes 255.5 and stays 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
