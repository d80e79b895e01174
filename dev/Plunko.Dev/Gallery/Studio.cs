using Plunko.Desktop;
using Plunko.Dev.Headless;

namespace Plunko.Dev.Gallery;

/// <summary>What a gallery script works with: the options for its game, and the camera.</summary>
public sealed class Studio(string folder, PixelSize size, string language) : IDisposable
{
    private readonly Painter painter = new();

    /// <summary>Start the script's game with these, so that it speaks the language asked for.</summary>
    public HeadlessOptions Options { get; } = new() { SystemLanguage = language };

    public int ShotCount { get; private set; }

    /// <summary>Writes what the game shows just now to name.png. A screen goes by its view's id; a state adds "-state".</summary>
    public void Shoot(string name) => Keep(name, path => painter.Capture(size).SavePng(path));

    /// <summary>Adds a picture that was drawn some other way.</summary>
    public void Add(string name, byte[] png) => Keep(name, path => File.WriteAllBytes(path, png));

    public void Dispose() => painter.Dispose();

    private void Keep(string name, Action<string> write)
    {
        string path = Path.Combine(folder, name + ".png");
        write(path);
        Console.WriteLine(path);
        ShotCount++;
    }
}
