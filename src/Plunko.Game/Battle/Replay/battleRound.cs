/*
 * Gathers a shot's ball states, contacts and pots while it is played, and hands them back for the
 * replay. Collide, HitInfoCollect and IntoHole append in order of arrival; getCollideInfo then
 * reads each ball's states one at a time through that ball's own cursor, which ResetCollide
 * rewinds. The tail getters index the last pot, so they need isValidBallIntoPocket to be true.
 */
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>One recorded shot: where the balls lay, the stroke, and every contact and pot.</summary>
public sealed partial class battleRound(IReadOnlyDictionary<int, Vector2> layout, CueStroke stroke, bool m_isPoleClear)
{
    private readonly Dictionary<int, List<BallState>> m_collideDict = [];
    private readonly Dictionary<int, int> m_collideProDict = [];
    private readonly Dictionary<int, List<RoundHitInfo>> m_hitInfoDict = [];
    private readonly List<(int BallId, int PocketId)> m_intoHoleList = [];

    /// <summary>The balls on the table at the stroke, by id.</summary>
    public IReadOnlyDictionary<int, Vector2> Layout => layout;

    public CueStroke Stroke => stroke;

    /// <summary>The object balls potted, in order.</summary>
    public IReadOnlyList<(int BallId, int PocketId)> Pots => m_intoHoleList;

    public void Collide(int ballId, BallState state) => ListOf(m_collideDict, ballId).Add(state);

    public void HitInfoCollect(int frame, BallUserData ball, BaseUserData other) =>
        ListOf(m_hitInfoDict, ball.ball.id).Add(HitInfoOf(frame, other));

    public void IntoHole(int ballId, int pocketId)
    {
        // Ball 0 is the white one; a shot that pots nothing else has no pots, and battleCache does
        // not keep it.
        if (ballId != 0)
            m_intoHoleList.Add((ballId, pocketId));
    }

    public bool isValidBallIntoPocket() => m_intoHoleList.Count > 0;

    public int getTailBallId() => m_intoHoleList[^1].BallId;

    public int getTailPocket() => m_intoHoleList[^1].PocketId;

    /// <summary>The ball's state at its next contact; null when the record has no more.</summary>
    public BallState? getCollideInfo(int ballId)
    {
        if (!m_collideDict.TryGetValue(ballId, out var states))
        {
            string balls = string.Concat(layout.Select(ball => $"id: {ball.Key} originPos: {ball.Value}\n"));
            Log.Error(
                $"回放--未找到碰撞信息 ballId: {ballId}  {balls}\n射击参数\n" +
                $"Shoot velocity: {stroke.Velocity}  offset: {stroke.UiOffset} targetPos: {stroke.EndPoint}");
            return null;
        }

        // The cursor moves on even past the end: with two states, successive calls give states 0
        // and 1, then null until ResetCollide.
        int next = m_collideProDict.GetValueOrDefault(ballId);
        m_collideProDict[ballId] = next + 1;
        return next < states.Count ? states[next] : null;
    }

    public void ResetCollide() => m_collideProDict.Clear();

    private static RoundHitInfo HitInfoOf(int frame, BaseUserData other) => other switch
    {
        BallUserData { ball: var met } => new(other.layer, frame, met.id, met.ballBody.GetPosition(), met.ballRadius),
        PockerUserData { record: var pocket } => new(other.layer, frame, pocket.pocketId, pocket.pos.XY(), pocket.radius),
        WallUserData wall => new(other.layer, frame, point1: wall.vertex1, point2: wall.vertex2),
        _ => new(other.layer, frame),
    };

    /// <summary>
    /// Stores an empty list on the first use of an id, so even a lookup leaves an entry behind;
    /// getCollideInfo uses TryGetValue and adds none.
    /// </summary>
    private static List<T> ListOf<T>(Dictionary<int, List<T>> lists, int ballId) =>
        lists.TryGetValue(ballId, out var list) ? list : lists[ballId] = [];
}
