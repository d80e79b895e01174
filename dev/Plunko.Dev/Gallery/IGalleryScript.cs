namespace Plunko.Dev.Gallery;

/// <summary>
/// Plays a game of its own up to some screens and shoots them. The gallery finds every class that implements this, and
/// knows it by its name without "Script".
/// </summary>
public interface IGalleryScript
{
    void Run(Studio studio);
}
