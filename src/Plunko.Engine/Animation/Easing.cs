namespace Plunko.Engine;

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine => Backwards(Ease.InSine, t),
        Ease.OutQuad => Backwards(Ease.InQuad, t),
        Ease.OutCubic => Backwards(Ease.InCubic, t),
        Ease.OutBack => Backwards(Ease.InBack, t),
        Ease.InOutSine => BothEnds(Ease.InSine, t),
        Ease.InOutQuad => BothEnds(Ease.InQuad, t),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t),
        _ => t,
    };

    private static float Backwards(Ease ease, float t) => 1 - ease.At(1 - t);

    private static float BothEnds(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;
}
