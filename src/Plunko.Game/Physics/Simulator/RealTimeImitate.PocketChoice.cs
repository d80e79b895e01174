namespace Plunko.Game.Physics;

// Which ball and pocket make a pot: for the automatic aim, the robot and the goods-drop hand.
public sealed partial class RealTimeImitate
{
    /// <summary>cos 85°, the thinnest cut of a pot plan.</summary>
    private const float PickShootAngle = 0.0871558f;

    /// <summary>cos 75°, the thinnest cut of the simple pocket choice.</summary>
    private const float SimpleShootAngle = 0.25881904f;

    /// <summary>cos 50°, the widest approach to a pocket's mouth.</summary>
    private const float PickIntoHoleAngle = 0.6427876f;

    private const float MouthStepRadii = 0.2f;
    private static readonly int[] MouthSteps = [0, -2, 2, -4, 4, -6, 6];

    /// <summary>The easiest pot: the pottable ball that is nearest to its pocket.</summary>
    /// <param name="endPos">The point to aim the white ball at.</param>
    /// <param name="pBallId">The ball, or -1 when none can be potted.</param>
    /// <param name="pMinDis">The squared distance from the ball to the pocket.</param>
    /// <param name="wIntoHole">The white ball is in hand; the simulated one is moved and the caller must place it.</param>
    /// <returns>The pocket's id; without a plan, the pocket nearest to any ball; without a ball, -1.</returns>
    public int getGoodsPocket(out Vector2 endPos, out int pBallId, out float pMinDis, bool wIntoHole = false)
    {
        (endPos, pBallId, pMinDis) = (Vector2.Zero, -1, 0);
        if (GetBallSortPocketDis() is not [var nearest, ..])
            return -1;

        int pocketId = nearest.pocket.id;
        float best = float.MaxValue;
        var candidates = PlayableBalls();
        foreach (var pocket in m_pockets.Where(pocket => CheckPocketIsValid(pocket.id)))
        {
            foreach (var ball in disToPocketSort(candidates, pocket))
            {
                float distance = Planar.DistanceSquared(pocket.pos, ball.pos);
                if (best < distance)
                    break;
                if ((!wIntoHole && CutCosine(ball, pocket) < PickShootAngle) || PlanPot(ball, pocket, wIntoHole) is not { } ghost)
                    continue;

                (pocketId, pBallId, endPos, best) = (pocket.id, ball.id, ghost, distance);
                break;
            }
        }

        pMinDis = pBallId == -1 ? nearest.distance : best;
        return pocketId;
    }

    /// <summary>A random pocket without a star into which some ball has a clear line; -1 when there is none.</summary>
    public int getGoodsPocket(Predicate<int> isPocketHasStar)
    {
        List<ImitatePocket> shuffled = [];
        foreach (var pocket in m_pockets.Where(pocket => CheckPocketIsValid(pocket.id) && !isPocketHasStar(pocket.id)))
            shuffled.Insert(Rng.Range(0, shuffled.Count + 1), pocket);
        if (shuffled.Count > 1)
            shuffled.Reverse(0, 2);

        var balls = ObjectBalls().ToList();
        return shuffled.Find(pocket => balls.Exists(ball => HasSimplePot(ball, pocket, balls)))?.id ?? -1;
    }

    /// <summary>Whether a ball lies within the opening angle of a pocket's mouth.</summary>
    public bool ballToPocketValid(int ballId, ImitatePocket pocket) =>
        Planar.Dot(pocket.right, Planar.Normalize(RequireBall(ballId).pos - pocket.pos)) >= PickIntoHoleAngle;

    /// <summary>From an object ball to the centre of its nearest pocket; (0, 0) when there is no such ball.</summary>
    public Vector2 AimDirFromNearestPocket(int ballId) =>
        getBall(ballId) is { } ball && !ball.isWhiteBall() ? NearestPocket(ball.pos).pos - ball.pos : Vector2.Zero;

    /// <summary>
    /// The ball that the goods-drop hand removes: the furthest from the pockets as a whole. -1 when none is left.
    /// </summary>
    public int getDropGoodsDiffBall() =>
        ObjectBalls().MaxBy(ball => m_pockets.Sum(pocket => Planar.DistanceSquared(pocket.pos, ball.pos)))?.id ?? -1;

    /// <summary>The pocket at about that position, or -1.</summary>
    public int getPocketId(Vector2 pocketPos, out float radius)
    {
        radius = m_pockets[0].radius;
        var box = AABB.Around(pocketPos, pocketPos).Grow(radius + ImitateBase.BoxMargin);
        return Array.Find(m_pockets, pocket => box.Overlaps(pocket.fatAABB))?.id ?? -1;
    }

    private IEnumerable<ImitateBall> ObjectBalls() =>
        m_balls.Select(node => node.ballInfo).Where(ball => !ball.isWhiteBall() && !ball.inHole);

    private List<ImitateBall> PlayableBalls()
    {
        List<ImitateBall> balls = [];
        foreach (var ball in RestingBalls())
        {
            if (!ball.isWhiteBall() && !ball.inHole && CheckBallIsValid(ball.id))
                balls.Add(ball);
        }

        return balls;
    }

    private ImitatePocket NearestPocket(Vector2 pos) => m_pockets.MinBy(pocket => Planar.DistanceSquared(pocket.pos, pos))!;

    private static IEnumerable<ImitateBall> disToPocketSort(List<ImitateBall> balls, ImitatePocket pocket) =>
        balls.OrderBy(ball => Planar.DistanceSquared(pocket.pos, ball.pos));

    private Vector2 GhostForCentre(ImitateBall ball, ImitatePocket pocket) =>
        ball.pos + Planar.Normalize(ball.pos - pocket.pos) * (2 * m_whiteBall.radius);

    private float CutCosine(ImitateBall ball, ImitatePocket pocket) =>
        Planar.Dot(Planar.Normalize(ball.pos - pocket.pos), Planar.Normalize(m_whiteBall.pos - GhostForCentre(ball, pocket)));

    /// <summary>Tries points across the mouth, from the middle outwards, then one further out on the table.</summary>
    private Vector2? PlanPot(ImitateBall ball, ImitatePocket pocket, bool wIntoHole)
    {
        var mouth = pocket.pos + pocket.right * pocket.radius;
        var aims = MouthSteps.Select(step => mouth + pocket.up * (MouthStepRadii * ball.radius * step));
        foreach (var aim in aims.Append(mouth + pocket.right * pocket.radius))
        {
            if (checkBallToPocket(ball.id, pocket, aim, wIntoHole, out var ghost))
                return ghost;
        }

        return null;
    }

    private bool HasSimplePot(ImitateBall ball, ImitatePocket pocket, List<ImitateBall> balls)
    {
        var ghost = GhostForCentre(ball, pocket);
        return ballToPocketValid(ball.id, pocket)
            && CutCosine(ball, pocket) >= SimpleShootAngle
            && !balls.Exists(other =>
                other != ball && (IsInTheWay(other, ball.pos, pocket.pos) || IsInTheWay(other, ghost, m_whiteBall.pos)));
    }
}
