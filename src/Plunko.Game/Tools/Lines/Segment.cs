namespace Plunko.Game.Tools;

/// <summary>One straight piece of a debug line.</summary>
public readonly record struct Segment(Vector3 Start, Vector3 End)
{
    /// <summary>A closed outline through the corners.</summary>
    public static List<Segment> Loop(IReadOnlyList<Vector3> corners) =>
        [.. corners.Select((corner, i) => new Segment(corner, corners[(i + 1) % corners.Count]))];

    /// <summary>An ellipse in the table plane. One chord more than it needs retraces the first.</summary>
    public static List<Segment> Oval(Vector3 centre, float halfWidth, float halfHeight, int chords) =>
        [.. Chords(centre, Vector3.UnitX * halfWidth, Vector3.UnitY * halfHeight, chords).Take(chords + 1)];

    /// <summary>An ellipse in any plane, that starts at the end of one half-axis and turns towards the other.</summary>
    public static IEnumerable<Segment> Ring(Vector3 centre, Vector3 first, Vector3 second, int chords) =>
        Chords(centre, first, second, chords).Take(chords);

    private static IEnumerable<Segment> Chords(Vector3 centre, Vector3 first, Vector3 second, int perTurn)
    {
        for (int i = 0; perTurn > 0; i++)
            yield return new Segment(At(i), At(i + 1));

        Vector3 At(int i) => centre + first * MathF.Cos(MathF.Tau * i / perTurn) + second * MathF.Sin(MathF.Tau * i / perTurn);
    }
}
