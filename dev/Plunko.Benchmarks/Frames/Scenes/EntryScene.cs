using System.Diagnostics;
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Benchmarks;

/// <summary>
/// From asking for a level until its table and its panel are on the screen; the first entry also loads the code.
/// </summary>
public sealed class EntryScene : IFrameScene
{
    public void Run(FrameMeter meter)
    {
        using var game = new HeadlessPlunko();
        meter.Show(game, 30);
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        foreach (string table in (string[])["10", "00", "01", "04", "10"])
        {
            string map = HeadlessPlunko.LastMapOn(table);
            long start = Stopwatch.GetTimestamp();
            Task entry = Task.CompletedTask;
            game.Do(() => entry = DumgeonMgr.Instance.EnterDungeon(HeadlessPlunko.RowOf(map)));
            do
                meter.Show(game, 1);
            while (!entry.IsCompleted);
            Console.WriteLine($"entering {map}: {(int)Stopwatch.GetElapsedTime(start).TotalMilliseconds} ms");
            meter.Show(game, 60);
        }
    }
}
