namespace Plunko.Engine;

/// <summary>How a colour meets what is drawn already.</summary>
public enum Blend
{
    Alpha,

    /// <summary>Adds light: glows and sparks.</summary>
    Additive,
}
