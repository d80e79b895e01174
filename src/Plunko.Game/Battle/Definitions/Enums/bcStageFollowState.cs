namespace Plunko.Game.Battle;

/// <summary>The ball that a following replay camera looks at.</summary>
public enum bcStageFollowState
{
    whiteBall,
    targetBall,
}
