namespace Plunko.Game.Net;

/// <summary>An object's key in its service. It is always 1, which is why a service holds one connection at a time.</summary>
public abstract class IncreasedId
{
    public long Id { get; } = 1;
}
