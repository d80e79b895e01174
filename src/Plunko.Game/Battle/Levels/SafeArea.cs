namespace Plunko.Game.Battle;

/// <summary>A border segment of the area in which the white ball may be placed by hand.</summary>
public sealed class SafeArea
{
    public Vector2 point1;
    public Vector2 point2;

    /// <summary>Points into the allowed area.</summary>
    public Vector2 normal;

    public void Shift(Vector3 offset)
    {
        var flat = new Vector2(offset.X, offset.Y);
        point1 += flat;
        point2 += flat;
    }
}
