/*
 * Does the plane geometry of the ellipse, which is given by its centre, half height and half
 * width. One method finds a point of the curve from a line, one turns a point into an angle, and
 * one turns a point into a rotation by way of the stored camera records. They share no state and
 * do not call each other, so a caller passes the position from one to the next.
 */
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// The replay cameras' path: an axis-aligned ellipse around the table.
public static partial class GameDefine
{
    private const float OvalAxisEpsilon = 0.0001f;

    public static Vector3 getFactEluerAngle(Vector3 eulerAngles)
    {
        // Expects y in 0 to 360 degrees and brings it to -180 to 180: 270 becomes -90 with z 90,
        // and 90 stays with z -90. Anything under AxisEpsilon, negative angles included, becomes
        // -90.
        float y = eulerAngles.Y < AxisEpsilon ? -90 : eulerAngles.Y > 180 ? eulerAngles.Y - 360 : eulerAngles.Y;
        return new Vector3(eulerAngles.X, y, y > 0 ? -90 : 90);
    }

    /// <summary>Where a line meets the oval, on the side that its direction points to.</summary>
    public static Vector2 getLineOvalPoint(Vector2 line1Dir, Vector2 line1_p1, Vector2 ovalMidPoint, float halfH, float halfW)
    {
        Vector2 unit = Planar.Normalize(line1Dir);
        // Each point of the line, taken from the centre, has x * unit.Y - y * unit.X = k. The line
        // must cross the oval, or the square roots below give NaN.
        float k = Planar.Cross(line1_p1 - ovalMidPoint, unit);
        float signX = line1Dir.X > 0 ? 1 : -1, signY = line1Dir.Y > 0 ? 1 : -1;
        float x, y;
        if (MathF.Abs(unit.X) < OvalAxisEpsilon)
        {
            x = k / unit.Y;
            y = signY * halfH * MathF.Sqrt(1 - x * x / (halfW * halfW));
        }
        else if (MathF.Abs(unit.Y) < OvalAxisEpsilon)
        {
            y = k / -unit.X;
            x = signX * halfW * MathF.Sqrt(1 - y * y / (halfH * halfH));
        }
        else
        {
            // Putting the line into the ellipse equation leaves g * x² - 2 * dk * x + k² - h = 0,
            // and signX picks the root that lies ahead. With halfH 2, halfW 4 and a diagonal
            // through the centre, h is 2, g is 0.625, and x and y are both about 1.79.
            float h = halfH * halfH * unit.X * unit.X;
            float g = unit.Y * unit.Y + h / (halfW * halfW);
            float dk = unit.Y * k;
            x = signX * MathF.Sqrt(dk * dk + (h - k * k) * g) / g + dk / g;
            y = (unit.Y * x - k) / unit.X;
        }

        return ovalMidPoint + new Vector2(x, y);
    }

    /// <summary>The angle of a point of the oval, in radians from 0 to 2π.</summary>
    public static float getOvalPointAngle(Vector2 ovalPos, Vector2 ovalMidPoint, float halfH)
    {
        Vector2 offset = ovalPos - ovalMidPoint;
        if (MathF.Abs(offset.X) < AxisEpsilon)
            return offset.Y > 0 ? MathF.PI / 2 : 3 * MathF.PI / 2;
        // Without this case, a point at the right end with a tiny negative y would come out near
        // 2π instead of 0.
        if (MathF.Abs(offset.Y) < AxisEpsilon)
            return offset.X > 0 ? 0 : MathF.PI;

        // This is the ellipse's parameter, not the direction seen from the centre. With halfH 2,
        // an offset y of -1 on the left side gives -π/6 and so 7π/6.
        float angle = Planar.Asin(offset.Y / halfH);
        return offset.X <= 0 ? MathF.PI - angle : angle > 0 ? angle : angle + 2 * MathF.PI;
    }

    /// <summary>The camera rotation at a point of the oval, blended from the two neighbouring camera records.</summary>
    public static Quaternion ovalCameraRotation(battleOval ovalInfo, Vector2 ovalPos, bool isClockWise)
    {
        var cameras = ovalInfo.camList;
        // The last record pairs with the first, closing the ring. The test below does not bound y
        // from above, so several pairs can pass and the order of the search decides.
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            battleCamera current = cameras[i], next = cameras[(i + 1) % cameras.Count];
            bool selected = ovalPos.X >= MathF.Min(current.pos.X, next.pos.X)
                && (ovalPos.X > MathF.Max(current.pos.X, next.pos.X) || ovalPos.Y >= MathF.Min(current.pos.Y, next.pos.Y));
            if (!selected)
                continue;

            var (from, to) = isClockWise ? (current, next) : (next, current);
            float span = MathF.Abs(next.pos.Y - current.pos.Y);
            // Only y drives the blend. With current at y 0, next at 2 and the position at 0.5, it
            // is 0.25 from current or 0.75 from next, the same rotation. Records level in y give
            // the rotation of from, without dividing by zero.
            float fraction = span > 0 ? MathF.Min(MathF.Abs(ovalPos.Y - from.pos.Y) / span, 1) : 0;
            return Quaternion.Lerp(from.rotation, to.rotation, fraction);
        }

        throw new InvalidDataException($"The oval has no pair of cameras around {ovalPos}");
    }
}
