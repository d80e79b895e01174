using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>Makes, stores and loads level map files.</summary>
public static class MapFile
{
    /// <summary>Before the battle's ball scale.</summary>
    public const float BallRadius = 0.03f;

    /// <summary>The full-power speed of the default cue, with which every level must be winnable.</summary>
    public const float CueSpeed = 5;

    private const string GuidedMode = "00";

    public static string FileOf(string mapName) => $"levels/{mapName}.txt";

    /// <summary>A level in file coordinates whose balls are numbered in the order given, the white ball first.</summary>
    public static battleConfig Create(TableShape table, IEnumerable<Vector2> spots) => new()
    {
        common = table.AssetName,
        hitParams = new battleHitParam { maxVelocity = CueSpeed },
        ball = [.. spots.Select((spot, id) => Ball(id, spot))],
    };

    public static battleBall Ball(int id, Vector2 spot) =>
        new() { id = id, name = $"ball_{id}", pos = Tidy.InScene(spot), scale = Vector3.One, radius = BallRadius };

    public static Vector2[] Spots(battleConfig level) => [.. level.ball.Select(ball => ball.pos.XY())];

    /// <summary>What the white ball is struck with when a one-shot level plays its stored shot.</summary>
    public static Vector2 StoredVelocity(battleConfig level) => level.hitParams.direction.XY() * level.hitParams.minSpeed;

    /// <summary>
    /// What the white ball is struck with when a lesson plays a staged level's stored shot. Unlike any other level's,
    /// a lesson's hit point is read in file coordinates.
    /// </summary>
    public static Vector2 GuidedVelocity(battleConfig staged, Vector2 white)
    {
        var stored = staged.hitParams;
        var aim = Planar.Normalize((stored.hitPoint + GameDefine.G_sVecSceneOffset).XY() - white);
        return aim * (stored.minSpeed / stored.maxVelocity) * CueSpeed;
    }

    /// <summary>Whether a map's mode is the lessons', in which the stored shot is played whatever the aim.</summary>
    public static bool IsGuided(string mapName) => mapName.Split('_') is [_, GuidedMode, _];

    public static void Write(ContentFiles files, string mapName, battleConfig level) =>
        files.Write(FileOf(mapName), FileUtility.StrEncryption(LevelFiles.ToJson(level)));

    /// <summary>A stored level as a battle sees it: in scene coordinates and merged with its table file.</summary>
    public static battleConfig Load(ContentFiles files, string mapName)
    {
        var level = LevelFiles.ParseLevel(FileUtility.ReStrEncryption(files.ReadText(FileOf(mapName))), mapName);
        return Stage(level, LevelFiles.ParseTable(files.ReadText(TableFileBuilder.FileOf(level.common)), level.common));
    }

    /// <summary>A copy of a level that is not stored yet, as a battle would see it.</summary>
    public static battleConfig Staged(battleConfig level)
    {
        var copy = LevelFiles.ParseLevel(LevelFiles.ToJson(level), level.common);
        return Stage(copy, TableMaker.Make(TableShapes.All.First(shape => shape.AssetName == level.common)));
    }

    private static battleConfig Stage(battleConfig level, battleCommonConfig table)
    {
        level.Shift(GameDefine.G_sVecSceneOffset);
        table.Shift(GameDefine.G_sVecSceneOffset);
        level.UseTable(table);
        return level;
    }
}
