namespace Plunko.Server;

/// <summary>The rules of eight-ball. The game judges matches against the robot itself, and the two must agree.</summary>
public static class EightBallJudge
{
    private const int White = 0;
    private const int Eight = 8;
    private const int GroupSize = 7;

    /// <param name="group">The shooter's group before the shot.</param>
    /// <param name="down">The object balls potted before the shot.</param>
    public static Verdict Judge(ShootResult shot, BallEnum group, IReadOnlySet<int> down)
    {
        if (shot.PocketBall.Contains(Eight))
        {
            // The last ball of the group must have gone down in an earlier shot.
            bool isLegal = IsCleared(group, down) && !shot.PocketBall.Contains(White);
            return new Verdict(isLegal ? ShotOutcome.Wins : ShotOutcome.Loses, ShootState.Kpocket8Ball, group);
        }

        var foul = FindFoul(shot, group, down);
        bool shootsAgain = foul == ShootState.Kvaild && shot.PocketBall.Any(ball => MayPlay(group, ball));
        return new Verdict(shootsAgain ? ShotOutcome.ShootsAgain : ShotOutcome.TurnPasses, foul, DecideGroup(shot, group));
    }

    public static BallEnum Opposite(BallEnum group) => group switch
    {
        BallEnum.Kbig => BallEnum.Ksmall,
        BallEnum.Ksmall => BallEnum.Kbig,
        _ => BallEnum.Knone,
    };

    private static ShootState FindFoul(ShootResult shot, BallEnum group, IReadOnlySet<int> down)
    {
        bool potted = shot.PocketBall.Count > 0;
        if (shot.PocketBall.Contains(White))
            return ShootState.KpocketWhiteBall;
        if (IsBreak(shot))
            return potted || shot.HitWall > 1 ? ShootState.Kvaild : ShootState.KwrongFirstBall;
        if (!(shot.FirstHitBall == Eight ? IsCleared(group, down) : MayPlay(group, shot.FirstHitBall)))
            return ShootState.KwrongFirstBall;
        return potted || shot.HitWall > 0 ? ShootState.Kvaild : ShootState.KnoBallHitRail;
    }

    // Even a foul decides the groups, so long as the white ball stays up.
    private static BallEnum DecideGroup(ShootResult shot, BallEnum group) =>
        group == BallEnum.Knone && !IsBreak(shot) && shot.PocketBall.Count > 0 && !shot.PocketBall.Contains(White)
            ? GroupOf(shot.PocketBall[0])
            : group;

    private static bool IsBreak(ShootResult shot) => shot.ShootId == 0;

    private static bool MayPlay(BallEnum group, int ball) => ball > White && (group == BallEnum.Knone || group == GroupOf(ball));

    private static BallEnum GroupOf(int ball) => ball > Eight ? BallEnum.Kbig : BallEnum.Ksmall;

    // A player without a group is held to the small balls.
    private static bool IsCleared(BallEnum group, IReadOnlySet<int> down) =>
        Enumerable.Range(group == BallEnum.Kbig ? Eight + 1 : White + 1, GroupSize).All(down.Contains);
}
