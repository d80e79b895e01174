using Plunko.Dev.Content;
using Plunko.Game.Battle;

namespace Plunko.Tests;

/// <summary>Balls and places on the standard table, whose bed reaches 0.6 to either side and 1.1 up and down.</summary>
public static class Spots
{
    /// <summary>Top right.</summary>
    public static readonly Vector2 CornerPocket = new(0.57f, 1.07f);

    /// <summary>On the right.</summary>
    public static readonly Vector2 MiddlePocket = new(0.6f, 0);

    public const int CornerPocketId = 6;

    public static battleBall White(float x, float y) => Ball(0, x, y);

    public static battleBall Ball(int id, float x, float y) => MapFile.Ball(id, new Vector2(x, y));
}
