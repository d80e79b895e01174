namespace Plunko.Benchmarks;

/// <summary>The map of a campaign that is nearly won, flung down to its first level and dragged back some of the way.</summary>
public sealed class MapScene : IFrameScene
{
    private static readonly Vector2 Low = new(375, 300), High = new(375, 1000);

    public void Run(FrameMeter meter)
    {
        using var game = Arrival.AtMap(meter, levelsPassed: 190);
        meter.Measure("map, flung", () => Swipe(times: 14, Low, High, frames: 12));
        meter.Measure("map, dragged", () => Swipe(times: 6, High, Low, frames: 50));

        void Swipe(int times, Vector2 from, Vector2 to, int frames)
        {
            for (int i = 0; i < times; i++)
            {
                game.Drag(from, to, frames);
                game.Run(0.4);
            }
        }
    }
}
