using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>The camera poses of a table file, framed for an upright picture with a vertical angle of 60 degrees.</summary>
internal static class TableCameras
{
    private const float CloseUpSetBack = 0.5f;
    private const float CloseUpHeight = 0.6f;

    /// <summary>How far onto the table the close-up looks; the pocket then sits in the lower third of the picture.</summary>
    private const float CloseUpLead = 0.35f;

    /// <summary>Behind the pocket and facing the table's centre, which takes in the most of the cloth.</summary>
    public static battleCamera CloseUp(Vector2 hole)
    {
        var inward = Planar.Normalize(-hole);
        return Pose(hole - inward * CloseUpSetBack, CloseUpHeight, hole + inward * CloseUpLead);
    }

    public static battleCamera Overview() => Pose(new Vector2(0, -2.35f), height: 2.25f, new Vector2(0, -0.15f));

    /// <summary>Wide enough to hold every ball, since the camera stands where a line through the ball meets the oval.</summary>
    public static battleOval InnerOval() => Oval(halfWidth: 1.15f, halfLength: 1.7f, height: 0.7f);

    /// <summary>Also holds the chase camera's start, half a unit behind the white ball.</summary>
    public static battleOval OuterOval() => Oval(halfWidth: 1.5f, halfLength: 2.1f, height: 1.05f);

    private static battleOval Oval(float halfWidth, float halfLength, float height)
    {
        // Clockwise from the bottom and a hair outside: the first pair then matches every point of the oval, so the
        // search for a pair of records never comes up empty.
        const float Outside = 1.001f;
        Vector2[] spots = [new(0, -halfLength), new(-halfWidth, 0), new(0, halfLength), new(halfWidth, 0)];
        return new battleOval
        {
            midPos = new Vector3(0, 0, -height),
            rightLength = halfWidth,
            topLength = halfLength,
            camList = [.. spots.Select(spot => Pose(spot * Outside, height, Vector2.Zero))],
        };
    }

    private static battleCamera Pose(Vector2 spot, float height, Vector2 target)
    {
        var turn = Rotations.Look(new Vector3(target - spot, height), -Vector3.UnitZ);
        return new battleCamera
        {
            pos = new Vector3(Tidy.Round(spot), -height),
            rotation = new Quaternion(Tidy.Round(turn.X), Tidy.Round(turn.Y), Tidy.Round(turn.Z), Tidy.Round(turn.W)),
        };
    }
}
