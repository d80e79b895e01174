using Plunko.Protocol;

namespace Plunko.Game.Net;

/// <summary>Points to and from the wire.</summary>
public static class PosExtensions
{
    public static Pos ToPos(this Vector2 point) => new() { X = point.X, Y = point.Y };

    /// <summary>A point that the message left out is the origin.</summary>
    public static Vector2 ToVector2(this Pos? pos) => pos == null ? Vector2.Zero : new Vector2(pos.X, pos.Y);
}
