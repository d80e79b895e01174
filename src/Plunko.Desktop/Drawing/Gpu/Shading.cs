namespace Plunko.Desktop;

/// <summary>The fragment shaders, by file name, cheapest first: a software renderer pays for each line on every pixel.</summary>
internal enum Shading
{
    Plain,
    Exact,
    Textured,
    EdgeMix,
    Styled,
    Sphere,
}
