namespace Plunko.Protocol;

/// <summary>
/// The bounds of the match table in the points that the wire carries, which are the battle scene's: the table's centre
/// lies at (-0.15, 0). The game reads its table from a file; the server has none, and holds what a player sends to these.
/// </summary>
public static class MatchTable
{
    public const float CentreX = -0.15f;

    /// <summary>Out to the backs of the pockets: no ball that is on the table lies further from its centre.</summary>
    public const float OuterHalfWidth = 0.7152f;

    public const float OuterHalfLength = 1.1689f;

    /// <summary>Ball in hand may be put down in an octagon, a little more than a ball's radius clear of the cushions.</summary>
    public const float AreaHalfWidth = 0.5638f;

    public const float AreaHalfLength = 1.0638f;

    /// <summary>Where its corners are cut: |x| + |y| from the centre.</summary>
    public const float AreaCornerReach = 1.5365f;

    /// <summary>On the break the white ball stays at or below this.</summary>
    public const float BreakLine = -0.55f;

    /// <summary>
    /// How far a spot may lie outside the area or beyond the break line. A drag against a cushion moves the white ball onto the
    /// area's border, which its rounding may leave a hair outside.
    /// </summary>
    public const float Tolerance = 1e-4f;

    /// <summary>A ball's centre there lies on the table, or in a pocket's mouth.</summary>
    public static bool IsOnTable(Pos? pos) =>
        pos.IsSound() && MathF.Abs(pos!.X - CentreX) <= OuterHalfWidth && MathF.Abs(pos.Y) <= OuterHalfLength;

    /// <summary>Ball in hand may put the white ball down there, judged by the table's shape alone.</summary>
    public static bool MayPutWhiteBall(Pos? pos, bool isBreak)
    {
        if (!IsOnTable(pos))
            return false;

        float x = MathF.Abs(pos!.X - CentreX), y = MathF.Abs(pos.Y);
        return x <= AreaHalfWidth + Tolerance && y <= AreaHalfLength + Tolerance
            && x + y <= AreaCornerReach + Tolerance && (!isBreak || pos.Y <= BreakLine + Tolerance);
    }
}
