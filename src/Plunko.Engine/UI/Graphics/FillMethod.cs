namespace Plunko.Engine;

/// <summary>How an <see cref="Image"/> grows with its <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    CounterClockwise,
}
