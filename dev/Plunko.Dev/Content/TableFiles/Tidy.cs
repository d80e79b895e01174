namespace Plunko.Dev.Content;

/// <summary>Rounds the numbers of generated files, which keeps them short and the same on every machine.</summary>
internal static class Tidy
{
    private const int Decimals = 4;

    // Adding zero turns a negative zero into a plain one.
    public static float Round(float value) => (float)Math.Round(value, Decimals) + 0f;

    public static Vector2 Round(Vector2 point) => new(Round(point.X), Round(point.Y));

    public static Vector3 InScene(Vector2 point) => new(Round(point), 0);
}
