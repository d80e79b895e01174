namespace Plunko.Game.Match;

/// <summary>The addresses of the players' pictures. Nobody chooses one, so an opponent wears that of the robot drawn.</summary>
public static class Faces
{
    public const string Own = "avatars/player";
    private const int Count = 10;

    // From the record, so that the face survives a restart.
    public static string Opponent => Of(PvpNetMsgMgr.G_BatRecordInfo.enyInfo.enyRobotId);

    public static string Of(int number) => FormattableString.Invariant($"avatars/opponent_{Math.Max(number - 1, 0) % Count + 1}");
}
