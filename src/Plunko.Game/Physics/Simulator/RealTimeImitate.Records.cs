/*
 * Gathers what happens to each ball during a play-ahead: pots, contacts, pocket approaches and
 * fixed points along its path. Two kinds of state live side by side: lists by ball id that grow
 * with each event, and three fields that follow the first struck ball until its own first event.
 * The Note methods advance that small state machine, and the other methods append records. Nothing
 * here empties itself, so clearInfos has to separate one shot from the next.
 */
using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// What a play-ahead leaves for the cameras, the sound director and the shot recorder. All maps are keyed by ball id.
public sealed partial class RealTimeImitate
{
    // The first struck ball is followed from the white ball's first contact to its own first event.
    private bool m_wbHit;
    /// <summary>
    /// Closes the watch on the first struck ball. It is also set when the white ball meets a
    /// cushion or pocket first, as there is then no ball to follow.
    /// </summary>
    private bool m_tbHit;
    private ImitateBall? m_tbBall;

    /// <summary>The pocket of each potted ball, in the order of the pots.</summary>
    public Dictionary<int, int> intoHoleInfoDict { get; } = [];

    /// <summary>Set when the first struck ball came near a pocket before it touched anything else.</summary>
    public PocketNealyNode? pocketNearlyInfo { get; private set; }

    public Dictionary<int, List<PocketNearInfo>> nearlyInfoDict { get; } = [];

    public Dictionary<int, List<BallHitInfo>> ballHitInfoDict { get; } = [];

    /// <summary>Three entries for each contact and for the rest: position, velocity and (side spin, 0, 0).</summary>
    public Dictionary<int, List<Vector3>> m_fixBallDict { get; } = [];

    public void AddNearlyInfo(int ballId, PocketNearInfo info) => ListOf(nearlyInfoDict, ballId).Add(info);

    public void AddBallHitInfo(int ballId, BallHitInfo info) => ListOf(ballHitInfoDict, ballId).Add(info);

    public void AddToPocketInfo(int ballId, int pocketId)
    {
        // The first pocket stays; a second pot of the same ball is ignored, and logged only in the
        // editor state.
        if (!intoHoleInfoDict.TryAdd(ballId, pocketId) && m_rtState == RTState.Editor)
            Log.Error($"多次进洞 ballId: {ballId} pocketId: {pocketId}");
    }

    /// <summary>
    /// Cleared lists keep their keys, so the lists are counted and not the map.
    /// </summary>
    public bool isNearInfoEmpty() => nearlyInfoDict.Values.All(records => records.Count == 0);

    private static List<T> ListOf<T>(Dictionary<int, List<T>> lists, int key)
    {
        if (!lists.TryGetValue(key, out var list))
            lists[key] = list = [];
        return list;
    }

    private static void ClearLists<T>(Dictionary<int, List<T>> lists)
    {
        foreach (var list in lists.Values)
            list.Clear();
    }

    private void clearInfos()
    {
        ClearLists(nearlyInfoDict);
        ClearLists(ballHitInfoDict);
        ClearLists(m_fixBallDict);
        intoHoleInfoDict.Clear();
        pocketNearlyInfo = null;
        m_wbHit = false;
        m_tbHit = false;
        m_tbBall = null;
        ClearTraces();
    }

    private void addBallHitInfo(int ballId, ImitateBase body)
    {
        var records = ListOf(ballHitInfoDict, ballId);
        // A pocket record closes the ball's list until the next clear.
        if (records is [.., { bodyType: BodyTypeEnum.Pocket }])
            return;

        // A cushion is recorded with id 0, which a ball can have too, so readers must check the
        // body type first.
        int id = body switch
        {
            ImitateBall ball => ball.id,
            ImitatePocket pocket => pocket.id,
            _ => 0,
        };
        records.Add(new BallHitInfo(testCount, body.bodyType, id));
    }

    private void addNearlyInfo(int pocketId, int ballId, bool isLeave)
    {
        bool isNear = nearlyInfoDict.GetValueOrDefault(ballId) is [.., { state: NearlyAearState.EnterNear } last]
            && last.pocketId == pocketId;
        // Only changes are recorded. With an entry to pocket 2 last, another near report gives
        // true == false and adds nothing, while a leave gives true == true and adds the exit.
        if (isNear == isLeave)
            AddNearlyInfo(ballId, new(testCount, pocketId, isLeave ? NearlyAearState.ExitNear : NearlyAearState.EnterNear));
    }

    private void AddBallFix(ImitateBall ball, bool isEnd)
    {
        // At the end the balls rest, so only potted ones are skipped; at a contact, sleeping ones
        // are.
        if (isEnd ? ball.inHole : ball.isSleep())
            return;

        var records = ListOf(m_fixBallDict, ball.id);
        records.Add(v2ToMirel(ball.pos, 0));
        records.Add(isEnd ? Vector3.Zero : v2ToMirel(ball.velocity, 0));
        records.Add(new Vector3(ball.angularVelocity, 0, 0));
    }

    private void NoteBallContact(ImitateBall ball, ImitateBall other)
    {
        bool hasWhite = ball.isWhiteBall() || other.isWhiteBall();
        if (m_wbHit)
        {
            // Another touch by the white ball does not end the watch.
            m_tbHit |= !hasWhite && (ball == m_tbBall || other == m_tbBall);
        }
        else if (hasWhite)
        {
            m_wbHit = true;
            m_tbBall = ball.isWhiteBall() ? other : ball;
        }
    }

    private void NoteWallContact(ImitateBall ball)
    {
        if (!m_wbHit && ball.isWhiteBall())
            m_wbHit = m_tbHit = true;
        m_tbHit |= ball == m_tbBall;
    }

    private void NotePocket(ImitateBall ball, ImitatePocket pocket, bool isTouch)
    {
        // Squared, to match the squared radii: a first pocket of radius 0.2 gives (0.1 + 0.2)² =
        // 0.09.
        float distance = Planar.DistanceSquared(pocket.pos, ball.pos);
        if (!isTouch)
            addNearlyInfo(pocket.id, ball.id, isLeave: distance > (pocket.IsMiddle ? m_pnsMidRadius : m_pnsRadius));
        else if (!m_wbHit && ball.isWhiteBall())
            m_wbHit = m_tbHit = true;

        if (!m_tbHit && ball == m_tbBall && distance < m_pnsRadius)
        {
            m_tbHit = true;
            pocketNearlyInfo = new PocketNealyNode(pocket.id, ball.id);
        }
    }
}
