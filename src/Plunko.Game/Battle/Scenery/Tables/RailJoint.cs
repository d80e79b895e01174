using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Where two rails meet: in a mitre, or under the metal cap of a pocket.</summary>
public sealed record RailJoint(Rail Before, Rail After, battlePocket? Pocket)
{
    /// <summary>The points in a curve, its ends included.</summary>
    public const int CurvePoints = 17;

    public const float RivetRadius = 0.0055f;

    private const float CapMargin = 0.026f;
    private const float WidestRounding = 0.165f;
    private const float MitreRounding = 0.05f;

    public Vector2 Hole => Pocket!.center.XY();

    public float HoleRadius => Pocket!.centerRadius;

    /// <summary>One near each end of the cap.</summary>
    public Vector2[] Rivets => [Start(0.112f) + Before.Along * 0.022f, End(0.112f) - After.Along * 0.022f];

    /// <summary>The corner of the lines so far behind the two cushions' noses.</summary>
    public Vector2 Mitre(float behind) =>
        Before.To + (Before.Outward + After.Outward) * (behind / (1 + Planar.Dot(Before.Outward, After.Outward)));

    /// <summary>Where the wood of the rail before ends.</summary>
    public Vector2 Start(float behind) =>
        Pocket == null ? Mitre(behind) : Before.Abreast(Hole, behind) - Before.Along * (HoleRadius + CapMargin);

    /// <summary>Where the wood of the rail after begins.</summary>
    public Vector2 End(float behind) =>
        Pocket == null ? Mitre(behind) : After.Abreast(Hole, behind) + After.Along * (HoleRadius + CapMargin);

    /// <summary>The rounded outside of the joint.</summary>
    public Vector2[] OuterCurve()
    {
        var corner = Mitre(Rail.Width);
        float leg = Pocket == null ? MitreRounding : MathF.Min(WidestRounding, 0.8f * Planar.Distance(corner, Start(Rail.Width)));
        var (from, to) = (corner - Before.Along * leg, corner + After.Along * leg);
        return Curve(t => Planar.Lerp(Planar.Lerp(from, corner, t), Planar.Lerp(corner, to, t), t));
    }

    /// <summary>The rim of the hole from one cushion's back to the other's, behind the hole or on the cloth's side.</summary>
    public Vector2[] Rim(bool isBack)
    {
        var (from, to) = (RimCrossing(Before, -1) - Hole, RimCrossing(After, 1) - Hole);
        float sweep = (Planar.SignedAngle(from, to) + 360) % 360 - (isBack ? 0 : 360);
        return Curve(t => Hole + Planar.RotateDegrees(from, sweep * t));
    }

    /// <summary>The cap's edge on the table's side. It has as many points as <see cref="CapOutside"/>.</summary>
    public Vector2[] CapInside() => [Start(Rail.CushionWidth), .. Rim(isBack: true), End(Rail.CushionWidth)];

    public Vector2[] CapOutside() => [Start(Rail.Width), .. OuterCurve(), End(Rail.Width)];

    private static Vector2[] Curve(Func<float, Vector2> at) =>
        [.. Enumerable.Range(0, CurvePoints).Select(i => at(i / (CurvePoints - 1f)))];

    private Vector2 RimCrossing(Rail rail, float side)
    {
        var foot = rail.Abreast(Hole, Rail.CushionWidth);
        return foot
            + rail.Along * (side * MathF.Sqrt(MathF.Max(0, HoleRadius * HoleRadius - Planar.DistanceSquared(foot, Hole))));
    }
}
