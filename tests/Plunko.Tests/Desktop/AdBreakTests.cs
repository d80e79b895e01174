/*
 * Shows a reward ad in a blank game and drives AdBreak by hand, 20 milliseconds of clock to a
 * frame, to see that the game stands still until a button ends the card.
 */
using Plunko.Desktop;
using Plunko.Dev;

namespace Plunko.Tests;

public sealed class AdBreakTests
{
    [GameTheory]
    [InlineData("Ad_Collect", true)]
    [InlineData("Ad_Close", false)]
    public void The_game_waits_behind_the_card_until_a_button_ends_it(string button, bool pays)
    {
        using var game = TestGame.Blank();
        using var device = new DesktopDeviceServices(Repository.ContentFolder, game.DataFolder);
        var adBreak = new AdBreak(device);
        game.Do(() => device.ShowRewardAd("place"));
        var outcome = device.ActiveAd!.Outcome;
        var timer = Frames.Delay(1);

        Run(seconds: 2.5);
        // After 2.5 seconds this button does nothing yet; one more second takes the card past its
        // countdown.
        Tap("Ad_Collect");
        Assert.False(outcome.IsCompleted);

        Run(seconds: 1);
        Tap(button);
        Run(seconds: 0.5);
        Assert.Equal(pays, game.Await(() => outcome));
        Assert.False(game.Shows("Ad_Label"));
        // Some four seconds of clock have passed, so the delay can be unfinished only because the
        // game's own time stood still.
        Assert.False(timer.IsCompleted);

        void Run(double seconds)
        {
            for (int i = 0; i < seconds * 50; i++)
            {
                game.Time.Advance(TimeSpan.FromMilliseconds(20));
                adBreak.Frame();
            }
        }

        void Tap(string name)
        {
            var place = Scenes.Find(name)!.Position.XY();
            Pointer.Report(place, isDown: true);
            Pointer.Report(place, isDown: false);
            Run(seconds: 0.04);
        }
    }
}
