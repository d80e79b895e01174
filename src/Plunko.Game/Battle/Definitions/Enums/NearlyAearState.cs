namespace Plunko.Game.Battle;

/// <summary>A ball entering or leaving the area near a pocket. The numbers are stored in level files.</summary>
public enum NearlyAearState
{
    None,
    EnterNear,
    ExitNear,
}
