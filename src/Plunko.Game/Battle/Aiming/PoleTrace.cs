/*
 * Builds a hidden row of markers for each ball's stored path, then reveals the rows over time. The
 * constructor fills m_lineDict and touches through buildInfo; show starts ball 0 and has the timer
 * call move on each frame. There drawLine advances every running ball and starts those it strikes
 * on the way, until m_startList is empty and the timer stops. Messages trigger show and hide, and
 * ReturnNodes hands the markers back to the pool.
 */
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Reveals a one-shot level's solution as rows of markers, each ball's from the moment it is struck.</summary>
public sealed class PoleTrace : MsgBase
{
    private const float m_gap = 0.05f;

    // Where a path bends its points crowd together; markers nearer than this to the last one stay hidden.
    private const float LeastShownGap = m_gap - 0.01f;

    // Scene units a second.
    private const float m_speed = 3;

    private readonly PhysicsMgr physics;
    private readonly Node m_root;
    private readonly Dictionary<int, List<Node>> m_lineDict = [];

    // Each ball starts when its striker's reveal passes that marker.
    private readonly List<(int Striker, int Marker, int Ball)> touches = [];

    // The last marker revealed of each ball that has started.
    private readonly Dictionary<int, int> m_linePointerDict = [];
    /// <summary>
    /// Balls whose reveal is still running. A finished ball leaves this list but keeps its entry in
    /// m_linePointerDict, so it cannot start twice in one show.
    /// </summary>
    private readonly List<int> m_startList = [];
    private readonly OneTimer m_timer = new();

    public PoleTrace(PhysicsMgr phyMgr, Node root)
    {
        physics = phyMgr;
        m_root = new Node("traceRoot", root);
        foreach (var (ballId, path) in physics.sceneConfig.trace ?? [])
            buildInfo(ballId, path);

        RegisterMsg(
            MsgId.battle_shoot_start, MsgId.battle_poleClear_showLines, MsgId.battle_seeAwardAd, MsgId.battle_poleClear_guide_ad);
    }

    public void show()
    {
        m_linePointerDict.Clear();
        m_startList.Clear();
        Start(0);
        m_timer.EachFrame(move);
    }

    public void hide()
    {
        // The timer goes first, or the next frame would reveal more markers.
        moveEnd();
        foreach (var marker in m_lineDict.Values.SelectMany(markers => markers))
            marker.Active = false;
    }

    public void moveEnd() => m_timer.Cancel();

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId is MsgId.battle_poleClear_showLines or MsgId.battle_poleClear_guide_ad)
        {
            show();
            showShotPower();
        }
        else if (msgId == MsgId.battle_shoot_start || objs is [false])
        {
            hide();
        }
    }

    /// <summary>
    /// Stop a running reveal before this, because drawLine looks up its ball in the dictionary
    /// cleared here.
    /// </summary>
    public void ReturnNodes()
    {
        foreach (var (ballId, markers) in m_lineDict)
            markers.ForEach(marker => PoolMgr.Instance.CollectTrace(ballId, marker));
        m_lineDict.Clear();
    }

    private void showShotPower()
    {
        battleHitParam shot = physics.sceneConfig.hitParams;
        LocalMsg.Instance.notify(MsgId.ui_perfect_power, shot.MinPower, shot.MaxPower, true, shot.uiOffset);
        physics.changeUIBallPos(shot.uiOffset);
        physics.isSeeAd = true;
    }

    private void buildInfo(int ballId, List<traceInfo> path)
    {
        List<Node> markers = m_lineDict[ballId] = [];
        for (int index = 0; index < path.Count; index++)
        {
            foreach (var (struck, touch) in physics.sceneConfig.traceTrigger ?? [])
            {
                // Runs before the segment that leaves this point is added, so the last marker so
                // far is the one at the point. If the first segment gave 3 markers, a touch at
                // index 1 is tied to marker 2; a touch at index 0 is tied to marker 0.
                if (touch == new traceTouchInfo(ballId, index))
                    touches.Add((ballId, Math.Max(markers.Count - 1, 0), struck));
            }

            if (index + 1 < path.Count)
                markers.AddRange(MarkersBetween(ballId, path[index], path[index + 1]));
        }
    }

    private IEnumerable<Node> MarkersBetween(int ballId, traceInfo begin, traceInfo end)
    {
        Vector2 direction = Planar.Normalize((end.pos - begin.pos).XY(), out float length);
        // A stretch between two rotating points gets a single marker, at its beginning.
        if (begin.isRotate && end.isRotate)
        {
            yield return createLine(ballId, direction, begin.pos);
            yield break;
        }

        int count = (int)MathF.Ceiling(length / m_gap);
        // The beginning is left out because the segment before has usually put its end marker
        // there. A length of 0.12 gives a count of 3 and markers at 0.05, 0.10 and the end, 0.12.
        // A segment no longer than one gap marks both its ends, and one of zero length only its
        // end.
        for (int i = count == 1 ? 0 : 1; i < count; i++)
            yield return createLine(ballId, direction, begin.pos + (direction * (m_gap * i)).WithZ(0));
        yield return createLine(ballId, direction, end.pos);
    }

    private Node createLine(int ballId, Vector2 direction, Vector3 pos)
    {
        Node marker = GameCommon.initObj(PoolMgr.Instance.PickTrace(GameDefine.spine_poleLine, ballId) ?? new Node(), m_root);
        (marker.Position, marker.Angle, marker.Active) = (pos, Planar.SignedAngle(Vector2.UnitX, direction), false);
        foreach (var renderer in marker.Find("guideLine")?.GetAllInChildren<Renderer>() ?? [])
            renderer.Color = GameCommon.getBallColor(ballId);
        return marker;
    }

    private void Start(int ballId)
    {
        // A ball without markers is ignored, and TryAdd refuses one that has already started.
        if (m_lineDict.GetValueOrDefault(ballId) is [_, ..] && m_linePointerDict.TryAdd(ballId, 0))
            m_startList.Add(ballId);
    }

    private void move()
    {
        // Runs backwards because drawLine may remove the current ball and append struck ones;
        // those appended begin to move on the next frame.
        for (int i = m_startList.Count - 1; i >= 0; i--)
            drawLine(m_startList[i], m_speed * Clock.DeltaTime);

        if (m_startList.Count == 0)
            moveEnd();
    }

    private void drawLine(int ballId, float distance)
    {
        List<Node> markers = m_lineDict[ballId];
        int first = m_linePointerDict[ballId], last = first;
        // Passes at least one marker a frame, however short the frame. With markers 0.05 apart, a
        // distance of 0.12 moves on by three, as the walk stops only once it exceeds the distance.
        for (float walked = 0; walked <= distance && last + 1 < markers.Count; last++)
            walked += Vector3.Distance(markers[last].Position, markers[last + 1].Position);

        Node shown = markers[first];
        for (int i = first; i <= last; i++)
        {
            // Both ends of the frame's stretch are shown whatever their spacing; only markers
            // between them can stay hidden.
            if (i == first || i == last || Vector3.Distance(shown.Position, markers[i].Position) >= LeastShownGap)
                Reveal(shown = markers[i]);
        }

        m_linePointerDict[ballId] = last;
        if (last + 1 == markers.Count)
            m_startList.Remove(ballId);
        // Earlier touches match again on later frames, which does no harm since Start ignores
        // balls already started.
        foreach (var touch in touches.Where(touch => touch.Striker == ballId && touch.Marker <= last))
            Start(touch.Ball);
    }

    private static void Reveal(Node marker)
    {
        // The last marker of one frame is the first of the next; leaving here keeps its animation
        // from restarting.
        if (marker.Active)
            return;

        marker.Active = true;
        if (marker.Find("guideLine") is { } picture)
            GameCommon.playSpine(picture, "animation", isLoop: false);
    }
}
