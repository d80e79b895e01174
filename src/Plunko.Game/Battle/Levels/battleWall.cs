namespace Plunko.Game.Battle;

/// <summary>A segment of the table plane: a cushion or a put-back line.</summary>
public sealed class battleWall
{
    public Vector3 beginPos;
    public Vector3 endPos;

    public void Shift(Vector3 offset)
    {
        beginPos += offset;
        endPos += offset;
    }
}
