using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

/// <summary>
/// The shot simulator: a light copy of the table that predicts the aim, plays each shot ahead and answers questions about
/// free spots and pot lines. It needs no scene, and separate simulators may run on separate threads.
/// </summary>
public sealed partial class RealTimeImitate
{
    private const float NearMargin = 0.1f;
    private const float MiddleNearMargin = 0.06f;

    private ImitateWall[] m_walls = [];

    // In the level's order, which is the table's.
    private ImitateWall[] m_wallsInOrder = [];
    private ImitatePocket[] m_pockets = [];
    private RTBallNode[] m_balls = [];
    private ImitateBall m_whiteBall = null!;
    private int m_staticBallHead = RTBallNode.None;
    private int m_moveBallHead = RTBallNode.None;
    private RTState m_rtState;
    private List<SafeArea> m_safeArea = [];
    private List<battleWall>? m_recoverArea;

    // The squared radii of a corner pocket's and a middle pocket's neighbourhood.
    private float m_pnsRadius;
    private float m_pnsMidRadius;

    /// <summary>Which object balls the pocket choice and the put-back may pick. A match sets it to the shooter's group.</summary>
    public Predicate<int> CheckBallIsValid { get; set; } = static _ => true;

    /// <summary>The pockets that a pot or the goods may be chosen for.</summary>
    public Predicate<int> CheckPocketIsValid { get; set; } = static _ => true;

    /// <summary>Sets the table up from a level merged with its table file, at the battle's current ball scale.</summary>
    public void Init(battleConfig sceneConfig) => Init(sceneConfig, G_fStaticBallScale);

    public void Init(battleConfig sceneConfig, float ballScale)
    {
        m_rtState = RTState.Run;
        SetWalls(sceneConfig.wall.Select(wall => new ImitateWall(mirelToV2(wall.beginPos), mirelToV2(wall.endPos))));
        SetPockets(sceneConfig.pocket.Select(pocket =>
            new ImitatePocket(pocket.pocketId, pocket.radius, mirelToV2(pocket.pos), Rotations.FromEuler(pocket.rotation))));
        SetBalls(sceneConfig.ball.Select(ball => new ImitateBall(ball.id, mirelToV2(ball.pos), ball.radius * ballScale)));
        m_safeArea = sceneConfig.safeArea;
        m_recoverArea = sceneConfig.recoverArea;
    }

    /// <summary>Sets a ball's origin and position and leaves its potted flag. An unknown id changes nothing.</summary>
    public void SyncBallPos(int ballId, Vector2 ballPos) => getBall(ballId)?.ResetOriginPos(ballPos);

    /// <summary>
    /// Makes a ball follow the real one, potted flag included. Use it after every round and put-back: the play-ahead may
    /// have potted a ball that stayed up, which would otherwise be missing from every later prediction.
    /// </summary>
    public void SyncBall(int ballId, Vector2 ballPos, bool inHole)
    {
        if (getBall(ballId) is not { } ball)
            return;

        ball.inHole = inHole;
        ball.advance(ballPos);
        if (inHole)
            ball.ballIntoHole();
        ball.ResetOriginPos(ball.pos);
    }

    /// <summary>The predicted rest positions become the origins.</summary>
    public void moveEndInPlaying() => RecoverBalls(getBallPos);

    /// <summary>Every resting ball takes the origin given for its id, such as its start in a recorded round.</summary>
    public void RecoverBalls(Func<int, Vector2> getOrginBallPos)
    {
        foreach (var ball in RestingBalls())
            ball.ResetOriginPos(getOrginBallPos(ball.id));
    }

    /// <summary>Every ball back at its origin, potted ones included.</summary>
    public void ResetAllBalls()
    {
        foreach (var node in m_balls)
            node.ballInfo.reset(isForceRecoverHole: true);
    }

    public ImitateBall? getBall(int ballId)
    {
        foreach (var node in m_balls)
        {
            if (node.ballInfo.id == ballId)
                return node.ballInfo;
        }

        return null;
    }

    public Vector2 getBallPos(int ballId) => getBall(ballId)?.pos ?? Vector2.Zero;

    /// <summary>Every ball in level order.</summary>
    public IReadOnlyList<RTBallNode> getBalls() => m_balls;

    public ImitatePocket? getPocket(int pocketId) => Array.Find(m_pockets, pocket => pocket.id == pocketId);

    public List<Vector2> GetAllPocketPos() => [.. m_pockets.Select(pocket => pocket.pos)];

    private void SetWalls(IEnumerable<ImitateWall> walls)
    {
        m_wallsInOrder = [.. walls];
        for (int i = 0; i < m_wallsInOrder.Length; i++)
            m_wallsInOrder[i].Order = i;
        m_walls = [.. m_wallsInOrder.OrderBy(wall => wall.fatAABB.LowerBound.Y)];
    }

    private void SetPockets(IEnumerable<ImitatePocket> pockets)
    {
        m_pockets = [.. pockets];
        for (int i = 0; i < m_pockets.Length; i++)
            m_pockets[i].Order = i;
        m_pnsRadius = NearRadiusSquared(m_pockets.FirstOrDefault(), NearMargin);
        m_pnsMidRadius = NearRadiusSquared(m_pockets.FirstOrDefault(pocket => pocket.IsMiddle), MiddleNearMargin);

        static float NearRadiusSquared(ImitatePocket? pocket, float margin) =>
            pocket == null ? -1 : Square(margin + pocket.radius);
    }

    private void SetBalls(IEnumerable<ImitateBall> balls)
    {
        m_balls = [.. balls.Select((ball, index) => new RTBallNode(index, ball))];
        m_whiteBall = getBall(0) ?? m_balls[0].ballInfo;
        m_staticBallHead = RTBallNode.None;
        m_moveBallHead = RTBallNode.None;
        for (int i = m_balls.Length - 1; i >= 0; i--)
            Push(m_balls[i], ref m_staticBallHead);
    }

    private static float Square(float value) => value * value;
}
