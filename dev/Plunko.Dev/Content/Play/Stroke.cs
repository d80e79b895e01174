using System.Globalization;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>A stroke without spin with the default cue, written "angle/power".</summary>
/// <param name="Angle">Degrees anticlockwise from the x axis.</param>
/// <param name="Power">A fraction of full power.</param>
public readonly record struct Stroke(float Angle, float Power)
{
    public Vector2 Velocity => Planar.Direction(Angle) * Power * MapFile.CueSpeed;

    public static Stroke Along(Vector2 direction, float power) =>
        new(MathF.Round(Planar.SignedAngle(Vector2.UnitX, direction), 2), MathF.Round(Math.Clamp(power, 0.1f, 1), 2));

    /// <exception cref="FormatException">The text is not two numbers divided by a slash.</exception>
    public static Stroke Parse(string text) => text.Split('/') is [var angle, var power]
        ? new Stroke(float.Parse(angle, CultureInfo.InvariantCulture), float.Parse(power, CultureInfo.InvariantCulture))
        : throw new FormatException($"\"{text}\" is not a stroke");

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Angle}/{Power}");
}
