namespace Plunko.Game.Battle;

/// <summary>A table file: what the levels played on one table share.</summary>
public sealed class battleCommonConfig
{
    /// <summary>
    /// The cushions as closed loops: each segment begins where the one before it ends, and a loop is complete when a segment
    /// ends at the loop's first point. The cloth is on the left of every segment, so the first loop, the table's outline,
    /// runs anticlockwise and any island after it clockwise. The outline goes through the jaws and round the back of each pocket.
    /// </summary>
    public List<battleWall> wall = [];

    public List<battlePocket> pocket = [];
    public battleOval innerOval = null!;
    public battleOval outterOval = null!;

    /// <summary>The replay's overview camera.</summary>
    public battleCamera eighthCamera = null!;

    public List<SafeArea> safeArea = [];

    /// <summary>The lines on which a potted white ball is put back; a table may have none.</summary>
    public List<battleWall>? recoverArea;

    /// <summary>The table file's own name.</summary>
    public string common = "";

    /// <summary>Moves every position from file to scene coordinates.</summary>
    public void Shift(Vector3 offset)
    {
        wall.ForEach(entry => entry.Shift(offset));
        pocket.ForEach(entry => entry.Shift(offset));
        recoverArea?.ForEach(entry => entry.Shift(offset));
        innerOval.Shift(offset);
        outterOval.Shift(offset);
        eighthCamera.pos += offset;
        safeArea.ForEach(entry => entry.Shift(offset));
    }
}
