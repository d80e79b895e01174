namespace Plunko.Engine;

/// <summary>The font files, which the build copies beside the program.</summary>
public static class Fonts
{
    public static string PathOf(FontWeight weight) => Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
}
