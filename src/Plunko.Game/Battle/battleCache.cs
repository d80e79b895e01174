// STAND-IN
namespace Plunko.Game.Battle;

/// <summary>
/// Shares one settable round through a single instance; null until assigned.
/// </summary>
public sealed class battleCache
{
    public static battleCache Instance { get; } = new();

    public battleRound? m_runRound { get; set; }
}
