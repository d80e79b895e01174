/*
 * Serves the level editor and test mode: it plays the present aim ahead, keeps each ball's path
 * and draws the paths together with the aim's rays. Paths reach testTraceDict through KeepTraces,
 * from the simulator or from a level's stored solution, and DrawDebugLines reads them from there.
 * It also steps the table back through saved layouts and logs the motion of selected balls.
 */
using Plunko.Game.Tools;

namespace Plunko.Game.Battle;

// What the level editor and the test scenes add: whole predicted paths, the aim's rays, and undo.
public sealed partial class BallMgr
{
    private const float DebugPointSize = 0.5f;
    private const int LoggedBall = 2;

    private static readonly Color[] RayStartColors = [Color.Red, Color.Green, Color.Yellow, Color.Black];

    /// <summary>
    /// Null outside the mobile editor, which turns undo off there.
    /// </summary>
    private readonly Queue<Dictionary<int, Vector2>>? m_goBackQueue = GameDefine.enterMobileEditor ? [] : null;
    private bool m_isShowMobileLine = GameDefine.enterMobileEditor;

    /// <summary>The paths that are drawn, by ball id.</summary>
    public Dictionary<int, List<Vector2>> testTraceDict { get; private set; } = [];

    /// <summary>While the editor shows its lines, plays the present aim ahead and keeps every ball's path.</summary>
    public void battleEditorImitate(bool isPullRod, float runPower)
    {
        if (!m_isShowMobileLine || IsBallMove)
            return;

        // Without a pulled rod the stroke is played at full power, whatever runPower says.
        runImitate(new CueStroke(VelocityOf(isPullRod ? runPower : 1), m_runUIOffset, ballEndPoint, m_maxVelocity));
        KeepSimulatedTraces();
        // The look-ahead has moved the simulator's balls to their predicted ends; they return to
        // the table's positions so that the next prediction starts from the real layout.
        SyncSimulator();
    }

    private void ToggleEditorLines()
    {
        m_isShowMobileLine = !m_isShowMobileLine;
        // Old paths vanish on either switch; after switching on, new ones appear with the next
        // look-ahead.
        testTraceDict.Clear();
    }

    // The oldest stroke is undone first.
    private void goBackBalls()
    {
        if (m_goBackQueue == null || !m_goBackQueue.TryDequeue(out var layout))
            return;

        // Balls missing from the saved layout are taken off as potted. Aiming comes after, because
        // the first contact depends on where the balls now lie.
        SetLayout(layout);
        AimAgain();
    }

    private void KeepSimulatedTraces() =>
        KeepTraces(m_runImitate.m_traceDict.Select(path => (path.Key, path.Value.AsEnumerable())));

    /// <summary>
    /// Replaces all earlier paths. The points are copied at once, without their depth, so later
    /// changes to the source lists do not show; a ball id given twice would throw.
    /// </summary>
    private void KeepTraces(IEnumerable<(int BallId, IEnumerable<Vector3> Points)> paths) =>
        testTraceDict = paths.ToDictionary(path => path.BallId, path => path.Points.Select(point => point.XY()).ToList());

    private void DrawDebugLines()
    {
        if (m_phyMgr.worldDrawer is not { } drawer)
            return;

        if (GameDefine.isTestMode && m_raycast.testHitList.Count > 0)
            DrawRays(drawer);

        foreach (var (ballId, points) in testTraceDict)
        {
            // Starts at the second point, so a path of n points gives n - 1 segments and one of a
            // single point draws nothing.
            for (int i = 1; i < points.Count; i++)
                drawer.DrawSegment(points[i - 1], points[i], GameCommon.getBallColor(ballId));
        }
    }

    private void DrawRays(WorldDrawer drawer)
    {
        foreach (var (index, (start, end)) in m_raycast.testHitList.Index())
        {
            // Rays past the fourth share the last colour: index 5 is capped to 3, black.
            drawer.DrawPoint(start, DebugPointSize, RayStartColors[Math.Min(index, RayStartColors.Length - 1)]);
            drawer.DrawSegment(start, end, Color.Blue);
            drawer.DrawPoint(end, DebugPointSize, Color.Red);
        }

        drawer.DrawPoint(ballEndPoint, DebugPointSize, Color.Yellow);
    }

    private void LogStep()
    {
        // The pattern groups the two ids before the sleep test, so both the white ball and ball 2
        // are logged only while awake. With both asleep the line still goes out, holding just the
        // frame number.
        var lines =
            from ball in m_ballList
            where ball.id is 0 or LoggedBall && !ball.isSleep()
            let body = ball.ballBody
            select $"id: {ball.id} prePos: {body.Sweep.C0} pos: {body.GetPosition()} velocity: {body.LinearVelocity} " +
                $"vLen: {Physics.Planar.Length(body.LinearVelocity)} angluar: {body.AngularVelocity}\n";
        Log.Info($"帧: {m_frame} {string.Concat(lines)}");
    }
}
