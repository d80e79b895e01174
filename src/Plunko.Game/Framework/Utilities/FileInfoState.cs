namespace Plunko.Game.Framework;

/// <summary>Where a line stands in a group that <see cref="FileMgr"/> collects.</summary>
public enum FileInfoState
{
    Start,
    Collect,
    End,
}
