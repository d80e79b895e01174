using BenchmarkDotNet.Attributes;
using Plunko.Dev.Content;
using Plunko.Dev.Shots;

namespace Plunko.Benchmarks;

/// <summary>
/// The steps of the full-power break alone, struck before each measurement. Budget: they allocate nothing. A measurement is
/// a single shot, so it takes many warm-up rounds before the steps run as optimised code; until then they are slow.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(40)]
public class WarmWorld
{
    private readonly (HeadlessTable Table, Dictionary<int, Vector2> Rack) real = Break.RackUp();

    [IterationSetup(Target = nameof(Steps))]
    public void StrikeTheRack()
    {
        real.Table.Restore(real.Rack);
        var velocity = real.Table[0].VelocityTowards(real.Rack[8], power: 1, MapFile.CueSpeed);
        real.Table.Strike(velocity, Vector2.Zero, MapFile.CueSpeed);

        // Room for every pot, so that recording one does not grow the list.
        real.Table.Outcome.Pots.Capacity = real.Rack.Count;
    }

    [Benchmark]
    public int Steps()
    {
        while (real.Table.Step())
        {
        }

        return real.Table.Outcome.Steps;
    }
}
