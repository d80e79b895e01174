namespace Plunko.Engine;

/// <summary>What an emitter throws out. Lengths are in its node's units, angles in degrees; each pair is a range to draw from.</summary>
public sealed record ParticleStyle
{
    public required Sprite? Sprite { get; init; }

    /// <summary>How many appear at once when the emitter is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second from then on, until it is stopped.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.5f, 0.8f);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Counter-clockwise from the node's x axis.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>Degrees a second. A particle that spins starts at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The width and height of the box in which particles appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>The size at the end of life, as a share of the first.</summary>
    public float EndScale { get; init; } = 1;

    public Vector2 Gravity { get; init; }

    /// <summary>The rate, per second, at which speed is lost.</summary>
    public float Drag { get; init; }

    /// <summary>The shares of a life spent fading in and fading out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.5f);

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];
}
