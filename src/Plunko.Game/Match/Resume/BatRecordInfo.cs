namespace Plunko.Game.Match;

/// <summary>The resume record: the room of a match against a person, or the whole table of one against the robot.</summary>
public sealed class BatRecordInfo
{
    public string sUid { get; set; } = "";

    public string sRid { get; set; } = "";

    public List<RecordBallInfo> liveBall { get; set; } = [];

    public RecordPlayerInfo selfInfo { get; set; } = new();

    public RecordPlayerInfo enyInfo { get; set; } = new();

    /// <summary>A <see cref="KvBallcolorForPlayer"/>.</summary>
    public int myBallColor { get; set; }

    public int pvpLevelId { get; set; }

    /// <summary>
    /// The cups that the stake took, which a win gives back: fewer than a loss costs when the player had fewer, since
    /// cups stop at 0. Records of earlier versions lack it; their stake took the loss in full.
    /// </summary>
    public int? CupsTaken { get; set; }

    /// <summary>The seed of the rack.</summary>
    public int firstShootFactor { get; set; }

    public ulong saveTime { get; set; }
}
