/*
 * Yields the faults of a table or a map as messages, one at a time, by asking the game's own
 * physics whether points and balls lie where they may. OfTable tests the put-back lines in a
 * simulated room, and OfMap tests the name, the ball numbers and then the placing of each ball.
 */
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>What can be wrong with a table or a map before a ball is struck.</summary>
internal static class LayoutFaults
{
    /// <summary>Beyond the rules that the game holds any table file to, which the check applies first.</summary>
    public static IEnumerable<string> OfTable(battleCommonConfig table)
    {
        if (!table.pocket.Select(pocket => pocket.pocketId).SequenceEqual(Enumerable.Range(1, 6)))
            yield return "the pockets are not 1 to 6 in order";

        // The simulator is built from a map, so a map with just the white ball is made and given
        // the table under test.
        var probe = MapFile.Create(TableShapes.Standard, [Vector2.Zero]);
        probe.UseTable(table);
        var room = new SimulatedTable(probe).Simulator;
        foreach (var line in table.recoverArea ?? [])
        {
            // Eleven evenly spaced points, both ends included, stand for the whole line.
            var points = Enumerable.Range(0, 11).Select(i => Planar.Lerp(line.beginPos.XY(), line.endPos.XY(), i / 10f));
            if (!points.All(point => room.IsInSafeArea(point, out _)))
                yield return $"the put-back line from {line.beginPos} leaves the table";
        }
    }

    public static IEnumerable<string> OfMap(string name, battleConfig level)
    {
        // "00_03_001" must use "common00", and its middle field is compared with the one-shot mode
        // in two digits. The second test runs only when the first finds nothing.
        if (name.Split('_') is not [var table, var mode, _] || level.common != $"common{table}")
            yield return $"its name does not fit its table, {level.common}";
        else if (level.hitParams.isOneShot != (mode == $"{(int)BattleMode.PoleClear:00}"))
            yield return "its name and its stored shot disagree on whether it is a one-shot level";

        var ids = level.ball.ConvertAll(ball => ball.id);
        // Only the white ball has a fixed place: [0, 2, 1] passes, while [0, 1, 3], [0, 1, 1] and
        // a lone [0] fail. The placing test below looks balls up by id, so it is not reached with
        // bad numbers.
        if (ids is not [0, _, ..] || !ids.Order().SequenceEqual(Enumerable.Range(0, ids.Count)))
        {
            yield return "the white ball does not come first, or the others are not numbered from 1 without gaps";
            yield break;
        }

        var room = new RealTimeImitate();
        room.Init(level, FixedMaps.BallScaleOf(name));
        foreach (int id in ids)
        {
            if (!room.IsValidBall(id, out var obstacle, out _))
                yield return obstacle == BodyTypeEnum.Ball ? $"ball {id} overlaps another" : $"ball {id} lies off its table";
        }
    }
}
