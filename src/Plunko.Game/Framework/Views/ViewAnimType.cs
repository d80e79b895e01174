namespace Plunko.Game.Framework;

/// <summary>How a view comes and goes.</summary>
public enum ViewAnimType
{
    Undefined,
    Scale,
}
