using BenchmarkDotNet.Attributes;
using Plunko.Dev.Content;
using Plunko.Dev.Shots;

namespace Plunko.Benchmarks;

// The real table world, from the stroke until every ball rests: the same rack and stroke as the simulator's, and what a
// look-ahead that stepped this world itself would cost, the laying out of its copy of the balls included.
public partial class Break
{
    private readonly (HeadlessTable Table, Dictionary<int, Vector2> Rack) real = RackUp();

    [Benchmark]
    public int World()
    {
        real.Table.Restore(real.Rack);
        return real.Table.Shoot(Velocity, uiOffset: Vector2.Zero, MapFile.CueSpeed).Steps;
    }

    internal static (HeadlessTable Table, Dictionary<int, Vector2> Rack) RackUp()
    {
        var table = new HeadlessTable(MapFile.Staged(FixedMaps.Rack()), TableShapes.Match.BallScale);
        return (table, table.Layout());
    }
}
