namespace Plunko.Game.Match;

/// <summary>The clock of a match against the robot. Stamps are milliseconds, lengths are seconds.</summary>
public sealed class BatRecordTimes
{
    public ulong startGameTime { get; set; }

    /// <summary>When the clock last ran with the connection up.</summary>
    public ulong preDisConnedTime { get; set; }

    /// <summary>0 on the own turn, 1 on the robot's.</summary>
    public int turnPlayer { get; set; }

    public int shotId { get; set; }

    public int realShotTime { get; set; }

    /// <summary>
    /// A <see cref="Protocol.ShootState"/>: the foul of the last shot, which leaves the white ball in the hand of the side
    /// on turn. Records of earlier versions lack it, and give none.
    /// </summary>
    public int LastFoul { get; set; }

    public float playerTotalTime { get; set; }

    public float playerPassTime { get; set; }
}
