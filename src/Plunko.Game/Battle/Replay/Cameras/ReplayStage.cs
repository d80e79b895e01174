namespace Plunko.Game.Battle;

/// <summary>What every replay camera works with: the two cameras and the table's poses.</summary>
public sealed record ReplayStage(Camera Top, Camera Side, battleConfig Level)
{
    public void PlaceSide(Vector3 pos, Quaternion rotation) => (Side.Node.Position, Side.Node.Rotation) = (pos, rotation);
}
