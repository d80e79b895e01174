namespace Plunko.Dev.Content;

/// <summary>The source of one table file, in file coordinates.</summary>
/// <param name="Index">The first field of the names of the maps played on it.</param>
/// <param name="Outline">The cushion line, anticlockwise, as if it had no pockets.</param>
/// <param name="Islands">Obstacles, each clockwise.</param>
/// <param name="PutBack">The lines on which a potted white ball returns.</param>
/// <param name="BallScale">The ball scale that the table is played at.</param>
public sealed record TableShape(
    string Index, TableCorner[] Outline, TableCorner[][] Islands, (Vector2 From, Vector2 To)[] PutBack, float BallScale)
{
    public string AssetName => $"common{Index}";
}
