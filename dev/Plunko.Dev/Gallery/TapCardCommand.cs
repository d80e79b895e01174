using System.CommandLine;
using Plunko.Desktop;
using Plunko.Dev.Headless;
using Plunko.Game.Look;

namespace Plunko.Dev.Gallery;

/// <summary>
/// "tap-card": a button that prints a line for each click, over the game in its real window. The window check taps it.
/// </summary>
public static class TapCardCommand
{
    public static Command Create()
    {
        var command = new Command("tap-card", "Opens the real window with a button in the middle that counts its clicks");
        command.SetAction(_ =>
        {
            using var folder = new TemporaryFolder();
            MainThread.Post(ShowCard);
            using var game = new DesktopGame(new DesktopOptions(folder.Path, AssetUrl: null, ServerList: null));
            game.Run();
        });
        return command;
    }

    private static void ShowCard()
    {
        int clicks = 0;
        var button = Kit.MainButton("0");
        button.Clicked += () => Console.WriteLine(button.Label.Value = FormattableString.Invariant($"{++clicks}"));
        Kit.Page(button).Under(new Canvas("TapCard") { IsPersistent = true, SortingOrder = int.MaxValue });
    }
}
