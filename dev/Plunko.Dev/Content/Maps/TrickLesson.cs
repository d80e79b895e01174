using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>
/// The second lesson: a trick shot whose stored shot the player finds by turning the cue clockwise only, and plays by
/// pulling the cue into the power window.
/// </summary>
internal static class TrickLesson
{
    public const string Name = "10_00_001";

    private const int Seed = 10_005;
    private const int Balls = 2;

    /// <summary>Degrees anticlockwise of the stored shot that the cue starts at, so that turning clockwise finds it.</summary>
    private const float StartTurn = 15;

    /// <summary>The start must be this many ball widths off the shot's line, or the aim locks before the player turns.</summary>
    private const float StartClearance = 1.5f;

    private static readonly TableRoom Room = new(TableShapes.Standard);

    /// <returns>The map, and the point that the cue starts on, as a row writes it.</returns>
    public static (battleConfig Level, string Aimfirst) Make()
    {
        var random = new Random(Seed);
        while (true)
        {
            if (TrickShots.TryMake(Room, Balls, random) is not { } level)
                continue;

            // A guided shot is aimed at its first contact, which the lesson reads in file coordinates.
            var stored = level.hitParams;
            stored.isOneShot = false;
            stored.hitPoint = stored.editorHitPoint = Tidy.InScene((stored.hitPoint - GameDefine.G_sVecSceneOffset).XY());
            if (Suits(level))
                return (level, CampaignMaker.AimText(level, Planar.RotateDegrees(stored.direction.XY(), StartTurn)));
        }
    }

    /// <summary>
    /// The aim locks once it has turned onto the shot from the side of the table's top, so the shot must pass right of
    /// it; and the real table must clear the balls as the simulator did.
    /// </summary>
    private static bool Suits(battleConfig level)
    {
        var table = new RealTable(MapFile.Staged(level));
        var white = table.White.pos;
        var toTarget = (level.hitParams.hitPoint + GameDefine.G_sVecSceneOffset).XY() - white;
        float ballWidth = 2 * MapFile.BallRadius * TableShapes.Standard.BallScale;
        if (Planar.Cross(toTarget, Vector2.UnitY - white) <= 0
            || Planar.Length(toTarget) * MathF.Sin(StartTurn * MathF.PI / 180) < StartClearance * ballWidth)
            return false;

        var pots = table.Play(MapFile.GuidedVelocity(MapFile.Staged(level), white));
        return !table.BallsLeft.Any() && !pots.Exists(pot => pot.BallId == 0);
    }
}
