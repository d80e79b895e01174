namespace Plunko.Engine;

/// <summary>How a motion is spread over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InBack,

    /// <summary>Overshoots a little and settles: things that pop in.</summary>
    OutBack,
    OutBounce,
}
