namespace Plunko.Game.Match;

/// <summary>One side of a match in the resume record.</summary>
public sealed class RecordPlayerInfo
{
    public string uid { get; set; } = "";

    public string name { get; set; } = "";

    /// <summary>The rating.</summary>
    public float score { get; set; }

    public int cueId { get; set; }

    public int enyRobotId { get; set; }
}
