namespace Plunko.Dev.Content;

/// <summary>A point of a table's outline, with the id of the pocket that is cut there, if any.</summary>
public readonly record struct TableCorner(float X, float Y, int PocketId = 0)
{
    public Vector2 Point => new(X, Y);
}
