namespace Plunko.Game.Battle;

/// <summary>How far a level has been opened and won. The campaign map shows its own states.</summary>
public enum LevelUnlockState
{
    Lock,
    UnLock,
    OneStar,
    TwoStar,
    ThreeStar,
}
