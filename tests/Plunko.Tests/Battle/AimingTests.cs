/*
 * Checks how pointer, gear and guided input turn the cue, and where the aim line and the dotted
 * paths end. A test lays out balls in table coordinates, drives its own disposable TestGame, and
 * reads the outcome from game.Balls or from the recorded messages. Aim points live in scene space,
 * so EndPoint takes the scene offset off before they are compared with the layout. Later strokes
 * in a test rely on the cue, row or misses left by the earlier ones, so the steps cannot be
 * reordered.
 */
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public sealed class AimingTests
{
    /// <summary>
    /// Expected end points are built from this: two balls touch with their centres two radii apart,
    /// and a cushion stops the centre one radius short.
    /// </summary>
    private const float Radius = 0.039f;

    /// <summary>
    /// Measured from the positive X axis, so 90 points up the table and a clockwise turn lowers the
    /// value.
    /// </summary>
    private static float CueAngle(TestGame game) => Planar.SignedAngle(Vector2.UnitX, game.Balls.GetCueRodDir());

    private static Vector2 EndPoint(TestGame game) => game.Balls.ballEndPoint - GameDefine.G_sVecSceneOffset.XY();

    [GameFact]
    public void ASweepTurnsTheCueWithTheFingerAndMoreFinelyOnABall()
    {
        using var game = TestGame.AtTable([White(0, -0.5f), Ball(1, 0.4f, -0.5f)]);
        Assert.Equal(90, CueAngle(game), 2);

        game.PointerDown(Around(88));
        game.PointerMove(Around(90));
        game.PointerMove(Around(100));
        Assert.Equal(90, CueAngle(game), 2); // the first move is too short, and the second only starts the drag

        // Only the 30 degrees from 100 to 130 count, so the cue goes from 90 to 120.
        game.PointerMove(Around(130));
        game.PointerUp();
        Assert.Equal(120, CueAngle(game), 2);

        // The cue now points at ball 1, at 0 degrees. The move to 5 starts the drag, so the last 5
        // degrees alone turn the cue, scaled by the finer rate.
        game.AimAt(game.PositionOf(1));
        game.PointerDown(Around(20));
        game.PointerMove(Around(5));
        game.PointerMove(Around(0));
        Assert.Equal(-5 * RemoteConfig.GetDouble(RemoteKey.FingerTouchBallRate), CueAngle(game), 2);

        // Keeps the finger 0.3 from the white ball, so a change of degrees is exactly the angle
        // swept around it.
        static Vector2 Around(float degrees) => TestGame.ScreenOf(new Vector2(0, -0.5f) + Planar.Direction(degrees) * 0.3f);
    }

    /// <summary>
    /// An expected aim of (0, 0) stands for an unchanged cue, because it lies straight up from the
    /// white ball, where the cue points at the start.
    /// </summary>
    [GameTheory]
    [InlineData(0.4f, 0.1f, 0, 0.3f, 0)] // near a ball: its centre
    [InlineData(0.4f, 0.1f, 10, 0.4f, 0.1f)] // too slow for the ball, but still a point
    [InlineData(-0.3f, -0.8f, 0, -0.3f, -0.8f)]
    [InlineData(-0.3f, -0.8f, 20, 0, 0)] // too slow for either
    [InlineData(0.05f, -0.5f, 0, 0, 0)] // on the white ball
    [InlineData(-0.65f, -0.5f, 0, 0, 0)] // on the rail
    public void ATapAims(float x, float y, int framesHeld, float aimX, float aimY)
    {
        using var game = TestGame.AtTable([White(0, -0.5f), Ball(1, 0.3f, 0)]);
        game.PointerDown(TestGame.ScreenOf(new Vector2(x, y)));
        game.Step(framesHeld);
        game.PointerUp();
        // Adding 0.5 turns the aimed point into a direction from the white ball at (0, -0.5).
        Assert.Equal(0, Planar.Angle(game.Balls.GetCueRodDir(), new Vector2(aimX, aimY + 0.5f)), 2);
    }

    /// <summary>
    /// Ball 2 lies 0.07 to the side, less than the 0.078 between touching centres, so contact comes
    /// 0.0344 before its height, the root of 0.078² - 0.07². In the last row the cushion at x =
    /// -0.6 stops the centre at -0.561, and y shrinks in the same proportion.
    /// </summary>
    [GameTheory]
    [InlineData(0, 1, 0, 0.4f - 2 * Radius, true)]
    [InlineData(0, -1, 0, -0.3f + 0.0344f, true)] // grazed by an outer ray alone
    [InlineData(-0.6f, 0.5f, -0.6f + Radius, 0.5f * (0.6f - Radius) / 0.6f, false)]
    public void TheAimEndsWhereTheWhiteBallFirstTouches(float x, float y, float endX, float endY, bool isBall)
    {
        using var game = TestGame.AtTable([White(0, 0), Ball(1, 0, 0.4f), Ball(2, 0.07f, -0.3f)]);
        // The tiny factor shows that only the direction counts, not its length.
        game.Do(() => game.Balls.AimAtDir(new Vector2(x, y) * 0.001f));
        Assert.Equal(0, Vector2.Distance(new Vector2(endX, endY), EndPoint(game)), 3);
        Assert.Equal(isBall, game.Balls.isTouchBall);

        var ray = game.Balls.BallRoot.Find("cueBallLine")!.Require<LineRenderer>().Points;
        Assert.Equal(game.Balls.ballEndPoint, ray[1].XY());
    }

    public static TheoryData<string> Tables => [.. TableShapes.All.Select(shape => shape.Index)];

    // The prediction runs on through cushions and pockets; the picture must not.
    [GameTheory]
    [MemberData(nameof(Tables))]
    public void TheDottedPathsEndAtTheFirstCushionOrPocketMouth(string table)
    {
        const float Slack = 0.002f;
        using var game = TestGame.AtTable([White(0, -0.7f), Ball(1, 0.05f, -0.35f)], $"{table}_02");
        // Cushions, pocket mouths and the ball radius come from the physics world itself, so each
        // table is judged by its own shapes.
        var fixtures = BattleController.Instance.phyMgr!.world.BodyList.SelectMany(body => body.Fixtures).ToList();
        var cushions = fixtures.Select(fixture => fixture.UserData).OfType<WallUserData>().ToList();
        var mouths = fixtures.Where(fixture => fixture.UserData is PockerUserData)
            .Select(fixture => (Centre: fixture.Body.GetPosition(), Reach: fixture.Shape.Radius)).ToList();
        float radius = fixtures.First(fixture => fixture.UserData is BallUserData).Shape.Radius;
        // Lengthens the aim line so that paths get far enough to meet an edge.
        game.Do(() => LocalMsg.Instance.notify(MsgId.battle_setAimLineLength, 4f));

        int endsAtTheEdge = 0;
        for (int degrees = 0; degrees < 360; degrees += 6)
        {
            game.Do(() => game.Balls.AimAtDir(Planar.Direction(degrees)));
            foreach (var line in game.Balls.BallRoot.Children.Where(node => node.Name == "ballDotLine"))
            {
                var path = line.GetAllInChildren<LineRenderer>().First().Points.Select(point => point.XY()).ToList();
                // Samples eleven points on each segment, ends included, so a line that cuts
                // through a cushion between two good ends is caught. A path of fewer than two
                // points yields none.
                var along = path.Zip(path.Skip(1), (from, to) => Enumerable.Range(0, 11).Select(step => Vector2.Lerp(from, to, step / 10f)));
                foreach (var centre in along.SelectMany(points => points))
                {
                    Assert.All(cushions, wall => Assert.True(Off(centre, wall.vertex1, wall.vertex2) > radius - Slack, $"{degrees}°"));
                    Assert.All(mouths, mouth => Assert.True(Vector2.Distance(centre, mouth.Centre) > mouth.Reach + radius - Slack));
                }

                if (path.Count > 1 && (cushions.Any(wall => Off(path[^1], wall.vertex1, wall.vertex2) < radius + Slack)
                    || mouths.Any(mouth => Vector2.Distance(path[^1], mouth.Centre) < mouth.Reach + radius + Slack)))
                {
                    endsAtTheEdge++;
                }
            }
        }

        // Short or empty paths would pass the checks above, so this makes sure that enough of them
        // really reached an edge.
        Assert.True(endsAtTheEdge > 20, $"{endsAtTheEdge} paths end at a cushion or a pocket");

        // Clamping measures to the segment and not to the endless line through it. The two ends
        // must differ, or the division has no meaning.
        static float Off(Vector2 point, Vector2 a, Vector2 b)
        {
            float along = Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);
            return Vector2.Distance(point, a + (b - a) * along);
        }
    }

    [GameFact]
    public void TheGearTurnsClockwiseAndTicksAtItsOwnPace()
    {
        using var game = TestGame.AtTable([White(0, -0.5f), Ball(1, -0.4f, 0)]);
        game.Run(0.2);
        // The 25 turns of 0.02 add up to 0.5, hence half the gear rate below, while the sound is
        // heard only 3 times.
        for (int frame = 0; frame < 25; frame++)
        {
            game.Do(() => game.Balls.AdjustBall(0.02f));
            game.Step();
        }

        Assert.Equal(90 - 0.5 * RemoteConfig.GetDouble(RemoteKey.GearNormalRate), CueAngle(game), 2);
        Assert.Equal(3, game.SoundsPlayed.Count(sound => sound == "sfx_gear"));
    }

    [GameFact]
    public void AStrugglingOrRevivedPlayerIsShownAPot()
    {
        using var game = TestGame.Blank();
        var row = game.MakeLevel([White(0, -0.5f), Ball(1, 0.4f, 0.8f)], "10_03");
        (row.Id, row.Aimfirst) = (LevelIds.IdOf(6), "0.05,-0.5");
        game.OpenTable(row);
        Assert.Equal(180, MathF.Abs(CueAngle(game)), 2); // a point beside the white ball is aimed away from

        // The elements are evaluated in order: after the first miss no ball is picked, which shows
        // as -1, and after the second it is ball 1.
        Assert.Equal([-1, 1], [PickAfterAMiss(), PickAfterAMiss()]);
        // Under this level's id the same misses no longer bring a pick, so the pick that follows
        // is due to the revival flag alone.
        row.Id = LevelIds.IdOf(30);
        game.Do(game.Balls.PickBall);
        Assert.Equal(-1, game.Balls.GetPickballId());

        game.Balls.gameRevivalBack = true;
        game.Do(game.Balls.PickBall);
        game.PullPower(0.6f);
        game.RunUntilRoundEnd();
        Assert.True(game.IsPotted(1));

        // A stroke this weak pots nothing, so the round counts as a miss.
        int PickAfterAMiss()
        {
            game.PullPower(0.02f);
            game.RunUntilRoundEnd();
            return game.Balls.GetPickballId();
        }
    }

    [GameFact]
    public void TheGuideTurnsOneWayLocksAndPlaysItsOwnShot()
    {
        using var game = TestGame.Blank();
        game.OpenTable(DungeonModel.GuideDungeon);
        game.Do(() => game.Balls.AimAtDir(Vector2.UnitY));
        // A positive turn would lower the angle, as the gear test shows, but the guide refuses
        // that direction and the cue stays at 90.
        game.Do(() => game.Balls.AdjustBall(0.5f));
        Assert.Equal(90, CueAngle(game), 2);

        game.AimAt(game.PositionOf(0) - Vector2.UnitX); // far past the target
        Assert.Equal(1, game.Messages.Count(MsgId.battle_guide_locked));
        Assert.Equal(0, Planar.Angle(game.Balls.GetCueRodDir(), game.PositionOf(1) - game.PositionOf(0)), 1);

        // The pull is as weak as the one used for misses elsewhere, so the pot shows that the
        // guide's own shot was played.
        game.PullPower(0.02f);
        game.RunUntilRoundEnd();
        Assert.True(game.IsPotted(1));
        Assert.False(BattleController.Instance.isGameRun);
    }

    [GameFact]
    public void TheTrickLessonRefusesAStrokeBelowItsPowerWindowAndScoresNothing()
    {
        using var game = TestGame.Blank();
        Assert.True(game.EnterLevel(
            new DungeonModel { Id = GameDefine.trickShotGuideLevel, Name = "5", Hp = 3, BattleCfg = "10_00_000", SceneName = "RoomBall" }));
        game.Run(1);
        // The limit of ten sweeps makes a lock that never comes fail the test instead of hanging
        // it.
        for (int sweep = 0; sweep < 10 && !game.Balls.GuideGearLock; sweep++)
            game.TurnGear(-380);
        // A pull of 0.6 is refused without a shot starting, and 0.7 is accepted.
        game.PullPower(0.6f);
        game.Run(1);
        Assert.Equal([false], game.Messages.Last(MsgId.battle_guide_pullRod));
        Assert.Equal(0, game.Messages.Count(MsgId.battle_shoot_start));

        game.PullPower(0.7f);
        game.RunUntilRoundEnd();
        Assert.True(game.Balls.GuidePowerLock && game.IsPotted(1));
        game.Run(1);
        Assert.Equal("1/1", game.BallCountShown);
        Assert.False(game.Shows("100"));
    }
}
