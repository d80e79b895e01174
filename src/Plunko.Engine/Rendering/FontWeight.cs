namespace Plunko.Engine;

/// <summary>The weights of Open Sans that ship with the game.</summary>
public enum FontWeight
{
    SemiBold,
    ExtraBold,
}
