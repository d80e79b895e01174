namespace Plunko.Engine;

/// <summary>Where something sits in spare room. The start is the left, or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}
