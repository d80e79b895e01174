namespace Plunko.Game.Battle;

/// <summary>What a goods pocket can hold.</summary>
public enum dropGoodsEnum
{
    Blood = 1,
    Chocolate,
    Finger,
    AimLine,
    Cue,
    Music,
}
