namespace Plunko.Desktop;

/// <summary>Decides whose frame it is: the advertisement card's while the device shows one, and otherwise the game's.</summary>
public sealed class AdBreak(DesktopDeviceServices device)
{
    private Node? screen;

    public void Frame()
    {
        if (device.ActiveAd is { } card)
        {
            GameLoop.FrameFor(screen ??= AdScreen.Show(card));
            return;
        }

        screen?.Destroy();
        screen = null;
        GameLoop.Frame();
    }
}
