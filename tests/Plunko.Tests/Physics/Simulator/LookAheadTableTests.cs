using Plunko.Dev.Content;
using Plunko.Dev.Shots;
using Plunko.Dev.Soak;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>Shots where the look-ahead and the table once parted: it must foresee what the table then does.</summary>
public class LookAheadTableTests
{
    private const float Radius = SimTable.Radius;
    private const float Diameter = 2 * Radius;

    // A hand's breadth of play, far more than rounding makes of a shot.
    private const float SameRest = 0.005f;

    [Theory]
    [InlineData(0.3f)] // The white ball touches the row.
    [InlineData(0.5f)] // It rolls into it.
    public void ARowOfTouchingBallsSharesTheStrikeAsOnTheTable(float white)
    {
        // Struck to the left, so that the far ball lies left of the near one and a sort by position puts it first.
        var level = Level([new(white, 0), new(0.3f - Diameter, 0), new(0.3f - 2 * Diameter, 0)]);
        var (table, lookAhead) = Play(level, new Vector2(-1.2f, 0));

        Assert.True(Planar.Distance(table.PositionOf(1), level.ball[1].pos.XY()) > 0.1f, "the near ball stayed");
        AssertSameRest(table, lookAhead);
    }

    [Fact]
    public void ABallRunningAlongARailOfTwoSegmentsIsNotSlowedWhereTheyMeet()
    {
        var level = Level([new(-0.5f, -1 + Radius), new(0.5f, 0.5f)]);
        level.wall = [Wall(new(-0.7f, -1), Vector2.Zero with { Y = -1 }), Wall(Vector2.Zero with { Y = -1 }, new(0.7f, -1))];
        level.pocket = [];
        var alone = Level([new(-0.5f, -1 + 2 * Radius), new(0.5f, 0.5f)]);
        (alone.wall, alone.pocket) = (level.wall, []);

        var (table, lookAhead) = Play(level, new Vector2(0.7f, 0));
        var (away, _) = Play(alone, new Vector2(0.7f, 0));

        Assert.Equal(away.PositionOf(0).X, table.PositionOf(0).X, 0.001f);
        AssertSameRest(table, lookAhead);
    }

    /// <summary>
    /// A free ball rolls out the frame in which the damping takes it to the stop speed, and a stroke at or below the stop
    /// speed still arms its follow or draw, which keeps the white rolling a frame.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.055f, 0.5f)]
    [InlineData(0.055f, -0.5f)]
    public void AFreeWhiteBallRestsAsOnTheTable(float speed, float follow)
    {
        var level = Level([new(-0.15f, 0), new(0.6f, 0.6f)]);
        var velocity = new Vector2(speed, 0);
        var table = new HeadlessTable(level, TableShapes.Standard.BallScale);
        table.Shoot(velocity, new Vector2(0, follow), MapFile.CueSpeed);
        var lookAhead = new RealTimeImitate();
        lookAhead.Init(level, TableShapes.Standard.BallScale);
        lookAhead.Shoot(velocity, new Vector2(0, follow) + GameDefine.hitPointOffset, lookAhead.getBallPos(0), MapFile.CueSpeed);

        Assert.NotEqual(level.ball[0].pos.XY(), table.PositionOf(0));
        Assert.Equal(table.PositionOf(0), lookAhead.getBallPos(0));
    }

    /// <summary>The white ball grazes a ball on the next rail, and a pocket it would reach later in the frame takes it.</summary>
    [Fact]
    public void ABallStruckJustBeforeAPotIsRecorded()
    {
        var shot = RandomShot.From(SoakCase.Of(5, 1764).Seed, ShotLayout.Rails);
        var table = new HeadlessTable(shot.Level, shot.BallScale);
        var outcome = table.Shoot(shot.Velocity, shot.Spin, RandomShot.MaxVelocity);
        var lookAhead = new RealTimeImitate();
        lookAhead.Init(shot.Level, shot.BallScale);
        lookAhead.Shoot(shot.Velocity, shot.Spin + GameDefine.hitPointOffset, lookAhead.getBallPos(0), RandomShot.MaxVelocity);

        Assert.NotNull(outcome.FirstBallHit);
        Assert.Equal(outcome.FirstBallHit, ShotSoak.FirstBallHit(lookAhead));
        Assert.Equal(outcome.Pots.Select(pot => pot.BallId).Order(), lookAhead.intoHoleInfoDict.Keys.Order());
    }

    /// <summary>
    /// A look-ahead that has just played one shot foresees the next as a new one does: nothing of the first, such as the order
    /// in which its balls came to rest, carries over once the balls are set where they lie.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void AShotAfterAnotherIsForeseenAsOnAFreshTable(ShotLayout layout)
    {
        for (int seed = 0; seed < 8; seed++)
        {
            var next = RandomShot.From(500 + seed, layout);
            var first = next with { Velocity = RandomShot.From(900 + seed, layout).Velocity };
            var used = LookAheadOf(first);
            foreach (var ball in next.Level.ball)
                used.SyncBall(ball.id, ball.pos.XY(), inHole: false);
            Shoot(used, next);
            var fresh = LookAheadOf(next);

            Assert.All(fresh.getBalls(), node => Assert.Equal(node.ballInfo.pos, used.getBallPos(node.ballInfo.id)));
            Assert.Equal(fresh.intoHoleInfoDict, used.intoHoleInfoDict);
            Assert.Equal(Hits(fresh), Hits(used));
        }

        static IEnumerable<(int, BallHitInfo)> Hits(RealTimeImitate lookAhead) =>
            lookAhead.ballHitInfoDict.OrderBy(hits => hits.Key).SelectMany(hits => hits.Value.Select(hit => (hits.Key, hit)));

        static RealTimeImitate LookAheadOf(RandomShot shot)
        {
            var lookAhead = new RealTimeImitate();
            lookAhead.Init(shot.Level, shot.BallScale);
            Shoot(lookAhead, shot);
            return lookAhead;
        }

        static void Shoot(RealTimeImitate lookAhead, RandomShot shot) => lookAhead.Shoot(
            shot.Velocity, shot.Spin + GameDefine.hitPointOffset, lookAhead.getBallPos(0), RandomShot.MaxVelocity);
    }

    public static TheoryData<ShotLayout> Layouts() => [.. Enum.GetValues<ShotLayout>()];

    /// <summary>Shots of the shot soak, played in the game as it plays them, whose pots or first ball the look-ahead missed.</summary>
    [Theory]
    [InlineData(5579, "Rails")] // The white runs along a rail past a middle pocket and grazes the jaw corners on its line.
    [InlineData(2926, "Touching")] // The white lies against a jaw and is struck along it, slightly into it.
    [InlineData(2261, "Touching")] // The white touches ball 2 and is struck slightly into it.
    [InlineData(13991, "Touching")] // The white touches balls 2 and 4 and closes on both; answering one leaves the other parting.
    [InlineData(12509, "Rails")] // The white passes a jaw corner within a hair without touching it, and is slowed there.
    [InlineData(18429, "Rails")] // The white runs along a rail and meets a jaw corner at its nearest, to the bit of its velocity.
    [InlineData(19989, "Rails")] // The white grazes two jaw corners along a rail: slowed at each, pushed off neither.
    [InlineData(15305, "Apart")] // A white with side spin grazes a cushion, then meets it: the spin grips in the meeting.
    [InlineData(9744, "Rails")] // The white lies against a jaw and is struck along it, into it by a rounding error.
    [InlineData(15819, "Rails")] // The white lies against two segments of a jaw, pressing into both; it rebounds from one.
    [InlineData(11755, "Apart")] // The white grazes ball 4, which the aim's ray cast passes by.
    [InlineData(14525, "Apart")] // The white grazes ball 3 on its way to a cushion.
    [InlineData(10162, "Rack")] // A struck ball of the rack meets one that another has sent on in the same frame.
    [InlineData(10629, "Rails")] // The white with side spin runs along a rail into a cushion: the rail it lay on does not grip.
    [InlineData(6774, "Rails")] // The white lies against a jaw and is struck along it: the cue's rounding makes it close.
    [InlineData(434, "Rails")] // The cue leaves the white a rounded speed, on which its graze of a jaw turns.
    [InlineData(14499, "Rails")] // The white with follow meets a ball a second time after that ball has stopped.
    [InlineData(17094, "Rails")] // The white lies against the corner of a corner pocket and is struck along it, closing by a rounding.
    [InlineData(6162, "Rack")] // A slow white stops against ball 5 at the end of a frame, and the next begins the contact.
    public void TheLookAheadForeseesASoakShot(int index, string layout)
    {
        var report = SoakCommand.Run(new ShotSoak(), 1, 5, index);

        Assert.Empty(report.Faults);
        Assert.Equal((1, 1), (report[layout], report[$"{layout}, foreseen"]));
    }

    /// <summary>
    /// Played again apart from the battle, the look-ahead foresees what the battle's did, so that moving the balls measures
    /// the move alone; a ten-thousandth of a radius shifts every ball.
    /// </summary>
    [Fact]
    public void TheShotSoakPlaysEachShotAgainWithEveryBallMoved()
    {
        var report = SoakCommand.Run(new ShotSoak(), 40, 5, settings: new Dictionary<string, string> { ["--nudge"] = "1e-4" });

        Assert.Empty(report.Faults);
        Assert.All(Enum.GetNames<ShotLayout>(), layout => Assert.Equal(
            (report[layout], report[$"{layout}, foreseen"]), (report[layout], report[$"{layout}, foreseen alone"])));
        Assert.True(report["balls moved by 0"] > 40);
        Assert.Equal(report["balls moved by 0"], report["balls moved by 0.0001"]);
    }

    [Theory]
    [InlineData("--nudge", "0")]
    [InlineData("--nudge", "1")]
    [InlineData("--nudge", "1e-5,a")]
    [InlineData("--turn", "NaN")]
    [InlineData("--turn", "-1e-6")]
    [InlineData("--floors", "loose")]
    public void TheShotSoakRefusesWhatItsOptionsCannotTake(string option, string shares) =>
        Assert.Throws<ArgumentException>(() => new ShotSoak().Configure(new Dictionary<string, string> { [option] = shares }));

    /// <summary>A run's misses of the simple shots and of all, as seeds that the floors were not measured on gave them.</summary>
    [Theory]
    [InlineData(3000, 1250, 1, 69, "sampled", 0)] // 99.92 % and 97.70 %
    [InlineData(20000, 8150, 6, 470, "sampled", 0)] // 99.93 % and 97.65 %
    [InlineData(20000, 8150, 17, 470, "sampled", 1)] // a slip of the simple shots, to 99.79 %
    [InlineData(20000, 8150, 6, 520, "sampled", 1)] // 97.40 % of all
    [InlineData(200000, 80000, 30, 4800, "sampled", 1)] // 97.60 %, on a run whose first binomial terms underflow
    [InlineData(3000, 1250, 1, 69, "exact", 1)] // the simple shots at their floor, all below theirs
    [InlineData(2000, 835, 1, 45, "exact", 0)] // the short fixed run, at its floor
    [InlineData(2000, 835, 1, 46, "exact", 1)] // and one more miss
    public void TheShotSoakFailsARunOnlyOnMoreMissesThanItsSampleExplains(
        int shots, int simple, int simpleMissed, int missed, string floors, int faults)
    {
        var soak = new ShotSoak();
        soak.Configure(new Dictionary<string, string> { ["--floors"] = floors });
        var report = new SoakReport();
        report.Count("up to 3 contacts", simple);
        report.Count("up to 3 contacts, foreseen", simple - simpleMissed);
        report.Count("over 10 contacts", shots - simple);
        report.Count("over 10 contacts, foreseen", shots - simple - (missed - simpleMissed));

        soak.Conclude(report);

        Assert.Equal(faults, report.Faults.Count);
    }

    [Fact]
    public void AWarmBreakIsPlayedAheadWithoutAllocating()
    {
        var lookAhead = new RealTimeImitate();
        lookAhead.Init(MapFile.Staged(FixedMaps.Rack()), TableShapes.Match.BallScale);
        var white = lookAhead.getBallPos(0);

        // The first two grow the lists to what a break needs.
        for (int i = 0; i < 2; i++)
            lookAhead.Shoot(Vector2.UnitY * MapFile.CueSpeed, GameDefine.hitPointOffset, white, MapFile.CueSpeed);

        long before = GC.GetAllocatedBytesForCurrentThread();
        lookAhead.Shoot(Vector2.UnitY * MapFile.CueSpeed, GameDefine.hitPointOffset, white, MapFile.CueSpeed);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(lookAhead.intoHoleInfoDict.Count + lookAhead.ballHitInfoDict.Values.Sum(hits => hits.Count) > 15);
    }

    private static battleConfig Level(Vector2[] spots) => MapFile.Staged(MapFile.Create(TableShapes.Standard, spots));

    private static battleWall Wall(Vector2 begin, Vector2 end) =>
        new() { beginPos = (begin + GameDefine.G_sVecSceneOffset.XY()).WithZ(0), endPos = (end + GameDefine.G_sVecSceneOffset.XY()).WithZ(0) };

    private static (HeadlessTable Table, RealTimeImitate LookAhead) Play(battleConfig level, Vector2 velocity)
    {
        float scale = TableShapes.Standard.BallScale;
        var table = new HeadlessTable(level, scale);
        table.Shoot(velocity, Vector2.Zero, MapFile.CueSpeed);
        var lookAhead = new RealTimeImitate();
        lookAhead.Init(level, scale);
        lookAhead.Shoot(velocity, GameDefine.hitPointOffset, lookAhead.getBallPos(0), MapFile.CueSpeed);
        return (table, lookAhead);
    }

    private static void AssertSameRest(HeadlessTable table, RealTimeImitate lookAhead) => Assert.All(
        table.Layout(), ball => Assert.True(
            Planar.Distance(ball.Value, lookAhead.getBallPos(ball.Key)) < SameRest,
            $"ball {ball.Key} rests at {ball.Value} on the table and at {lookAhead.getBallPos(ball.Key)} in the look-ahead"));
}
