namespace Plunko.Game.Battle;

/// <summary>Whether the white ball is in play, potted, or held by the guide.</summary>
public enum whiteBallState
{
    normal,
    intoHole,
    guide,
}
