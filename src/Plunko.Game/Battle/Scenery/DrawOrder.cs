namespace Plunko.Game.Battle;

/// <summary>The sorting orders of a battle's renderers, first drawn first.</summary>
internal static class DrawOrder
{
    public const int Backdrop = -60;
    public const int Model = -50;

    /// <summary>After the table's model, which hides much of it and so spares those pixels.</summary>
    public const int Room = -45;

    public const int PocketFloor = -30;
    public const int SunkBall = -20;
    public const int Painting = -10;
    public const int OnCloth = 0;
    public const int Shadow = 1;
    public const int Line = 3;
    public const int Ball = 10;
    public const int Mark = 15;
    public const int Cue = 20;
    public const int Effect = 30;
    public const int Hand = 40;
    public const int Debug = 100;
}
