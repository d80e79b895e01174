namespace Plunko.Game.Battle;

/// <summary>A level map file. The table records are left out of the file and filled from the table file it names.</summary>
public sealed class battleConfig
{
    /// <summary>Every ball of the level, the white ball first.</summary>
    public List<battleBall> ball = [];

    public battleHitParam hitParams = new();

    /// <summary>The path of each ball in the stored shot, by ball id.</summary>
    public Dictionary<int, List<traceInfo>>? trace;

    /// <summary>Where on its striker's path each ball starts to move, by the struck ball's id.</summary>
    public Dictionary<int, traceTouchInfo>? traceTrigger;

    public Dictionary<int, List<PocketNearInfo>>? nearlyInfoDict;
    public Dictionary<int, List<BallHitInfo>>? ballHitInfoDict;
    public Dictionary<int, List<Vector3>>? fixBallDict;
    public List<int>? ballballOrder;

    /// <summary>The asset name of the table file.</summary>
    public string common = "";

    public List<battleWall> wall = [];
    public List<battlePocket> pocket = [];
    public List<battleWall>? recoverArea;
    public battleOval innerOval = null!;
    public battleOval outterOval = null!;
    public battleCamera eighthCamera = null!;
    public List<SafeArea> safeArea = [];

    /// <summary>Takes the table's records; they are shared, not copied.</summary>
    public void UseTable(battleCommonConfig table)
    {
        wall = table.wall;
        pocket = table.pocket;
        recoverArea = table.recoverArea;
        innerOval = table.innerOval;
        outterOval = table.outterOval;
        eighthCamera = table.eighthCamera;
        safeArea = table.safeArea;
    }

    /// <summary>Moves the balls from file to scene coordinates. The stored shot and its traces are not moved.</summary>
    public void Shift(Vector3 offset)
    {
        foreach (var entry in ball)
            entry.pos += offset;
    }
}
