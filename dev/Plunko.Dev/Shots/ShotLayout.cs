namespace Plunko.Dev.Shots;

/// <summary>How the balls of a random shot are laid out.</summary>
public enum ShotLayout
{
    /// <summary>Anywhere on the table, no two touching.</summary>
    Apart,

    /// <summary>Anywhere, with a share of them laid against another ball or a cushion.</summary>
    Touching,

    /// <summary>A tight triangle somewhere on the table, and the white ball elsewhere.</summary>
    Rack,

    /// <summary>A few small heaps of balls that touch one another.</summary>
    Clusters,

    /// <summary>Every ball against a cushion, the white one often struck along it.</summary>
    Rails,
}
