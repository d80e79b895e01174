/*
 * Puts each kit sheet on a canvas of its own, lets half a second pass and shoots it, then destroys
 * the canvas so that the next sheet starts on an empty screen.
 */
using Plunko.Dev.Headless;

namespace Plunko.Dev.Gallery;

/// <summary>Shoots the <see cref="KitSheets"/>.</summary>
public sealed class KitScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessGame(options: studio.Options);
        Shoot("Kit", KitSheets.Parts);
        Shoot("Kit-dialog", KitSheets.Dialog);
        Shoot("Kit-reward", KitSheets.Reward);

        void Shoot(string name, Func<RectNode> sheet)
        {
            var canvas = new Canvas();
            canvas.AddChild(sheet());
            game.Run(0.5);
            studio.Shoot(name);
            // Checked after the shot, so the picture exists even when a fault ends the script.
            if (game.TextFaults is [_, ..] faults)
                throw new InvalidOperationException(string.Join('\n', faults));
            canvas.Destroy();
        }
    }
}
