/*
 * Shows the advertisement card in a headless game and shoots it twice, 1.2 seconds in and again
 * AdCard.Seconds later, so 1.2 seconds past that length.
 */
using Plunko.Desktop;
using Plunko.Dev.Headless;

namespace Plunko.Dev.Gallery;

/// <summary>The advertisement card, while it counts down and afterwards.</summary>
public sealed class AdScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessGame(options: studio.Options);
        AdScreen.Show(new AdCard());
        game.Run(1.2);
        studio.Shoot("Advertisement-waiting");
        game.Run(AdCard.Seconds);
        studio.Shoot("Advertisement");
    }
}
