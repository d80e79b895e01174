namespace Plunko.Game.Battle;

/// <summary>The occasions that the crowd and the commentator react to.</summary>
public enum BattleSoundEnum
{
    exitNear,
    noHit,
    wbIntoHole,
    obIntoHole,
    solutionBall,
    mbIntoHole,
    oneShot,
    combo,
    allCombo,
}
