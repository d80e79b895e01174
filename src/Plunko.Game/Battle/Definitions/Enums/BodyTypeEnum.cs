namespace Plunko.Game.Battle;

/// <summary>What a fixture or a simulated body stands for. The numbers are stored in level files.</summary>
public enum BodyTypeEnum
{
    Ball,
    Wall,
    Pocket,
    VitualBall,
}
