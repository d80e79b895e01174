using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>
/// Makes one-shot levels from the shot backwards: each new ball is put beside the white ball's remaining path, just where
/// a glancing contact sends it into a corner pocket.
/// </summary>
internal static class TrickShots
{
    /// <summary>Every stroke from this speed up to full power plays the stored shot.</summary>
    private const float Speed = 3.75f;

    private const int TriesPerBall = 60;

    /// <summary>The cosines of the thinnest and the fullest contact; a full one would leave the white ball no speed.</summary>
    private const float ThinnestCut = 0.3f, FullestCut = 0.75f;

    private const float LeastSpacing = 0.25f;

    /// <summary>A level that one stroke clears, with its stored shot and records; null when this attempt finds none.</summary>
    public static battleConfig? TryMake(TableRoom room, int balls, Random random)
    {
        List<Vector2> spots = [new(random.Next(-3, 4) * 0.1f, random.Next(-8, -3) * 0.1f)];
        if (!room.Fits(spots[0]))
            return null;

        var direction = Tidy.Round(Planar.Direction(random.Next(50, 131)));
        var shot = PlayAhead(room, spots, direction);
        while (spots.Count <= balls)
        {
            if (AddBall(room, spots, direction, shot, random) is not { } longer)
                return null;
            shot = longer;
        }

        return shot.intoHoleInfoDict.ContainsKey(0) ? null : Record(MapFile.Create(room.Shape, spots), direction, shot);
    }

    private static RealTimeImitate? AddBall(
        TableRoom room, List<Vector2> spots, Vector2 direction, RealTimeImitate shot, Random random)
    {
        // The next two legs after the last contact; the first ball must be struck directly, for the player to see the idea.
        var path = shot.PoleTraceDict[0];
        int lastContact = shot.PoleTriggerDict.Values.Where(touch => touch.id == 0).Max(touch => touch.index);
        int legs = Math.Min(path.Count - 1 - lastContact, spots.Count == 1 ? 1 : 2);
        for (int i = 0; i < TriesPerBall && legs > 0; i++)
        {
            int leg = lastContact + random.Next(legs);
            var spot = SpotBeside(room, InFile(path[leg]), InFile(path[leg + 1]), random);
            if (spot == null || spots.Exists(other => Planar.Distance(other, spot.Value) < LeastSpacing))
                continue;

            spots.Add(spot.Value);
            var trial = PlayAhead(room, spots, direction);
            if (IsClean(trial, spots.Count - 1))
                return trial;
            spots.RemoveAt(spots.Count - 1);
        }

        return null;
    }

    private static Vector2? SpotBeside(TableRoom room, Vector2 from, Vector2 to, Random random)
    {
        const float MouthDistance = 0.05f;
        var contact = Planar.Lerp(from, to, random.NextSingle());
        var toPocket = Planar.Normalize(room.Before(random.OneOf(1, 2, 5, 6), MouthDistance) - contact);
        var spot = contact + toPocket * (2 * MapFile.BallRadius * room.Shape.BallScale);
        float cut = Planar.Dot(toPocket, Planar.Normalize(to - from));
        return cut is > ThinnestCut and < FullestCut && room.Fits(spot) ? spot : null;
    }

    /// <summary>Every object ball is struck once by the white ball and runs straight into a corner.</summary>
    private static bool IsClean(RealTimeImitate shot, int balls) => Enumerable.Range(1, balls).All(id =>
        shot.ballHitInfoDict.GetValueOrDefault(id)
            is [{ bodyType: BodyTypeEnum.Ball, id: 0 }, { bodyType: BodyTypeEnum.Pocket } pot]
        && LevelRules.CornerPockets.Contains(pot.id));

    private static RealTimeImitate PlayAhead(TableRoom room, List<Vector2> spots, Vector2 direction)
    {
        var table = new SimulatedTable(MapFile.Staged(MapFile.Create(room.Shape, spots)));
        table.Simulator.KeepsSolutionTraces = true;
        table.Play(direction * Speed);
        return table.Simulator;
    }

    private static battleConfig Record(battleConfig level, Vector2 direction, RealTimeImitate shot)
    {
        level.trace = shot.PoleTraceDict.ToDictionary(
            path => path.Key, path => path.Value.ConvertAll(point => point with { pos = Tidy.InScene(point.pos.XY()) }));
        level.traceTrigger = shot.PoleTriggerDict;
        level.nearlyInfoDict = shot.nearlyInfoDict;
        level.ballHitInfoDict = shot.ballHitInfoDict;

        var stored = level.hitParams;
        stored.isOneShot = true;
        stored.direction = new Vector3(direction, 0);
        stored.hitPoint = stored.editorHitPoint = level.trace[0][1].pos;
        stored.minSpeed = Speed;
        stored.maxSpeed = MapFile.CueSpeed;
        return level;
    }

    private static Vector2 InFile(traceInfo point) => GameDefine.mirelToV2(point.pos - GameDefine.G_sVecSceneOffset);
}
