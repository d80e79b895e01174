namespace Plunko.Game.Framework;

/// <summary>A pool that <see cref="PoolManager"/> keeps track of.</summary>
public interface IPool
{
    /// <summary>Destroys what is parked. What is out stays with whoever retained it.</summary>
    void Clear();
}
