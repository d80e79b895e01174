/*
 * Reports each stroke by one of two routes: a match hands the stroke to its network manager, while
 * a campaign stroke is gathered into a dictionary and sent as an analytics event. That dictionary
 * stays in ShootEventParams after sending, until the next campaign stroke replaces it or a caller
 * empties it.
 */
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// The event that every stroke sends.
public sealed partial class BallMgr
{
    /// <summary>
    /// Counts campaign strokes only; it is raised before use, so the first one reports 1.
    /// </summary>
    private int _shootRound;

    /// <summary>The parameters of the last campaign stroke, kept for the report of a ball that leaves the table.</summary>
    public Dictionary<string, object?>? ShootEventParams { get; private set; }

    /// <summary>
    /// Empties the dictionary but keeps it, so afterwards readers find no entries rather than null.
    /// </summary>
    public void ClearShootEventParams() => ShootEventParams?.Clear();

    /// <summary>
    /// The invariant culture keeps the decimal mark a point: 1.5 and -2 give [1.5,-2], where a
    /// comma culture would blur the two numbers.
    /// </summary>
    private static string PairText(Vector2 pair) => FormattableString.Invariant($"[{pair.X},{pair.Y}]");

    private void LogShot(CueStroke stroke)
    {
        if (Battle.IsMatch)
            PvpNetMsgMgr.Instance.LogPvpShotEvent(stroke.Velocity, stroke.UiOffset, stroke.EndPoint);
        else
            CollectShootEventParams(stroke);
    }

    private void CollectShootEventParams(CueStroke stroke)
    {
        // The white ball's position is read here, so this has to run before the ball moves.
        // Without a current dungeon the id is 0.
        ShootEventParams = new()
        {
            ["Velocity"] = PairText(stroke.Velocity),
            ["Offset"] = PairText(stroke.UiOffset),
            ["HitEndPoint"] = PairText(stroke.EndPoint),
            ["WhiteBallPos"] = PairText(WhitePos),
            ["DungeonId"] = DumgeonMgr.Instance.getCurrentDungeon()?.Id ?? 0,
            ["DungeonMapName"] = PhysicsMgr.GetCurMapName(),
            ["MapName"] = PhysicsMgr.GetCurMapName(),
            ["UUID"] = DumgeonMgr.Instance.CurrentDungeonData.Uuid,
            ["Round"] = ++_shootRound,
        };
        GameController.LogEvent(
            AnalyticsEvent.Vexil_WhiteBallShoot, [.. ShootEventParams.Select(pair => (pair.Key, pair.Value))]);
    }
}
