using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// When, as a fraction of their straight motions, two circles first touch. The world and the shot simulator both decide
// by these tests, so the margins and the order of the cases are part of the game's rules.
public static partial class GameDefine
{
    private const float NoTouch = -1;

    /// <summary>
    /// How far, in a sweep, two touching balls must close on each other to meet, in table units: more than rounding
    /// leaves between balls pushed apart, and far less than anyone sees. A smaller one has a touching rack met again and
    /// again for nothing.
    /// </summary>
    private const float LeastPress = 1e-7f;

    public static void bbTouch(
        Vector2 aPrePos, Vector2 aNowPos, float aRaduis, Vector2 bPrePos, Vector2 bNowPos, float bRadius,
        out bool isTouch, out float time)
    {
        float reach = aRaduis + bRadius;
        Vector2 startOffset = bPrePos - aPrePos, endOffset = bNowPos - aNowPos;
        bool aMoves = Moves(aNowPos - aPrePos), bMoves = Moves(bNowPos - bPrePos);

        if (aMoves && bMoves)
        {
            float endAlong = Planar.Dot(endOffset, Planar.Normalize(startOffset));
            float margin = reach + Tolerance;
            if (endAlong > 0 && (endAlong > margin || Planar.LengthSquared(endOffset) > margin * margin))
            {
                (isTouch, time) = (false, NoTouch);
                return;
            }

            if (endAlong > 0 && Planar.LengthSquared(startOffset) <= reach * reach)
            {
                (isTouch, time) = (true, 0);
                return;
            }

            time = binarySearch(aPrePos, aNowPos, aRaduis, bPrePos, bNowPos, bRadius);
        }
        else if (aMoves)
            time = edgeSearch(aRaduis, bRadius, aPrePos, aNowPos, bNowPos);
        else if (bMoves)
            time = edgeSearch(aRaduis, bRadius, bPrePos, bNowPos, aNowPos);
        else
            time = Planar.LengthSquared(endOffset) > reach * reach ? NoTouch : 1;

        isTouch = time > 0;
    }

    /// <summary>
    /// Whether two balls already touch where their motions start, within the contact margin of the world. Such a pair is
    /// no swept contact: the swept test would let one ball roll through the other, or find the same graze in every pass.
    /// It meets at once when the balls press into each other, by more than rounding can make of a resting pair.
    /// </summary>
    public static bool bbTouchAtStart(
        Vector2 aPrePos, Vector2 aNowPos, float aRaduis, Vector2 bPrePos, Vector2 bNowPos, float bRadius, out bool presses)
    {
        Vector2 offset = bPrePos - aPrePos;
        float reach = aRaduis + bRadius + Epsilon;
        bool touches = Planar.LengthSquared(offset) <= reach * reach;
        presses = touches && Planar.Dot(offset, bNowPos - aNowPos - offset) < -LeastPress * reach;
        return touches;
    }

    /// <summary>Two moving circles, in closed form despite the name. A result that is not above 0 means no touch.</summary>
    public static float binarySearch(
        Vector2 aPrePos, Vector2 aNowPos, float aRaduis, Vector2 bPrePos, Vector2 bNowPos, float bRadius)
    {
        float reach = aRaduis + bRadius;
        Vector2 startOffset = aPrePos - bPrePos, endOffset = aNowPos - bNowPos;

        // Built on the change of the offset. Expanded into products of the two offsets, the terms all but cancel, and the
        // time is then too rough for the balls to be found touching at it.
        Vector2 change = endOffset - startOffset;
        float changeSquared = Planar.LengthSquared(change);
        if (changeSquared < Planar.Epsilon)
            return Planar.LengthSquared(endOffset) <= reach * reach ? 1 : NoTouch;

        float closing = -Planar.Dot(startOffset, change);
        float discriminant = closing * closing - changeSquared * (Planar.LengthSquared(startOffset) - reach * reach);
        if (discriminant < 0)
            return NoTouch;

        float root = MathF.Sqrt(discriminant);
        float entry = (closing - root) / changeSquared;
        float time = entry > 0 ? entry : (closing + root) / changeSquared;
        return time > 1 ? NoTouch : time;
    }

    /// <summary>A moving circle against a fixed one. A result that is not above 0 means no touch.</summary>
    public static float edgeSearch(float aRaduis, float bRadius, Vector2 prePos, Vector2 nowPos, Vector2 fixPos)
    {
        float reach = aRaduis + bRadius;
        Vector2 motion = nowPos - prePos, fromStart = fixPos - prePos, fromEnd = fixPos - nowPos;
        if (Planar.Dot(motion, fromStart) <= 0)
            return NoTouch;

        Vector2 direction = Planar.Normalize(motion, out float length);
        bool passesClosestPoint = Planar.Dot(motion, fromEnd) < 0;
        if (passesClosestPoint)
        {
            float miss = Planar.Cross(fromStart, direction);
            if (MathF.Abs(miss) > reach)
                return NoTouch;
            return (MathF.Abs(Planar.Dot(direction, fromStart)) - MathF.Sqrt(reach * reach - miss * miss)) / length;
        }

        float margin = reach + Tolerance;
        float aside = Planar.Cross(fromEnd, direction);
        if (Planar.LengthSquared(fromEnd) > margin * margin || MathF.Abs(aside) > reach)
            return NoTouch;

        float ahead = MathF.Abs(Planar.Dot(fromEnd, direction));
        float halfChord = MathF.Sqrt(reach * reach - aside * aside);
        return halfChord < ahead ? NoTouch : MathF.Min(1 - (halfChord - ahead) / length, 1);
    }

    private static bool Moves(Vector2 motion) => MathF.Abs(motion.X) >= Planar.Epsilon || MathF.Abs(motion.Y) >= Planar.Epsilon;
}
