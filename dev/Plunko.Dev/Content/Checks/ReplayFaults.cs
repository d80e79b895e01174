using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>
/// Replays a map's recorded line on the real table world and judges it by each row that the map can be played under.
/// </summary>
internal static class ReplayFaults
{
    /// <summary>What a timed level must leave the player for lining up each shot.</summary>
    private const float AimingSeconds = 12;

    public static IEnumerable<string> Of(string name, battleConfig level, List<Stroke>? line, List<MapUse> uses)
    {
        if (name == FixedMaps.RackName)
            return [];

        var table = new RealTable(level);
        if (Velocities(name, level, line, table.White.pos) is not { } velocities)
            return ["has no recorded line"];

        var shots = velocities.ConvertAll(table.Play);
        var pots = shots.SelectMany(shot => shot).ToList();
        if (table.BallsLeft.Any() || pots.Exists(pot => pot.BallId == 0))
            return ["its recorded line does not clear the table"];

        int misses = shots.Count(shot => shot.Count == 0);
        float seconds = table.Seconds + shots.Count * AimingSeconds;
        return
            from use in uses
            let fault = misses >= use.Hp ? "runs out of hit points"
                : !LevelRules.Of(use.Row).AllowsAll(pots, level.ball.Select(ball => ball.id)) ? "fouls"
                : use.Row.Time > 0 && seconds > use.Row.Time ? "runs out of time"
                : null
            where fault != null
            select $"its recorded line {fault} on level {use.Row.Id}";
    }

    private static List<Vector2>? Velocities(string name, battleConfig level, List<Stroke>? line, Vector2 white)
    {
        if (MapFile.IsGuided(name))
            return [MapFile.GuidedVelocity(level, white)];
        return level.hitParams.isOneShot ? [MapFile.StoredVelocity(level)] : line?.ConvertAll(stroke => stroke.Velocity);
    }
}
