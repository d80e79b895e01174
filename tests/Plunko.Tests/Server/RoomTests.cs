/*
 * Tests a single room without any network: the tests call its methods directly and read what it
 * would send from the outbox it was given. Start readies both players, PlayShot plays a turn on
 * which both agree, and Wait moves the clock and ticks the room. Turn, Watcher, Result and Heard
 * are all worked out from the outbox, so they follow the room as it goes on. One test stands apart
 * and compares the server's table bounds with the shipped table files.
 */
using Plunko.Dev;
using Plunko.Dev.Content;
using Plunko.Dev.Peers;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Tests;

public class RoomTests
{
    private readonly SteppedTime time = new(DateTimeOffset.UnixEpoch.AddYears(56));
    /// <summary>
    /// Nothing is taken out as the room runs, so this is the history of all notices in order; one
    /// test clears it to look only at what comes after.
    /// </summary>
    private readonly Queue<Notice> outbox = new();
    private readonly Room room;

    /// <summary>
    /// The fixed seed makes the room's random choices repeat, yet the tests ask Turn who breaks
    /// rather than count on a name.
    /// </summary>
    public RoomTests() =>
        room = new Room("room", Scripted.Player("ann"), Scripted.Player("bob"), new ServerClock(time), new Random(1), outbox);

    /// <summary>
    /// The latest turn announced. It throws before the first one, so a test must call Start before
    /// using this or Watcher.
    /// </summary>
    private NextShoot Turn => (NextShoot)outbox.Last(notice => notice.Push == Push.NextShoot).Message;

    /// <summary>
    /// Changes with the turn: once a turn has passed, this names the player who has just shot.
    /// </summary>
    private string Watcher => Turn.Uid == "ann" ? "bob" : "ann";

    [Fact]
    public void ATurnPushNamesTheNextShooterWithTheirGroupAndTheLastFoul()
    {
        string breaker = Start().Uid;
        Assert.InRange(Turn.FirstShootFactor, 1, 99999);
        // Ball 3 on the break keeps the turn but decides no group, 12 then gives the breaker the
        // big balls, and the white ball with 13 passes the turn to the opponent, who has the small
        // ones.
        PlayShot(3);
        Assert.Equal((breaker, 1u, BallEnum.Knone), (Turn.Uid, Turn.ShootId, Turn.BallEnum));
        PlayShot(12);
        Assert.Equal((breaker, 2u, BallEnum.Kbig), (Turn.Uid, Turn.ShootId, Turn.BallEnum));
        PlayShot(13, 0);
        Assert.Equal(
            (breaker, BallEnum.Ksmall, ShootState.KpocketWhiteBall, false),
            (Watcher, Turn.BallEnum, Turn.ShootState, Turn.IsPreShootVaild));
    }

    [Fact]
    public void ATurnThatRunsOutPassesAndLeavesABreakABreak()
    {
        var first = Start();
        Wait(Scripted.TurnSeconds - 0.1);
        Assert.Same(first, Turn);
        // Together the waits end 0.1 seconds past the limit. The shot id stays 0, so the next
        // player still has a break to play.
        Wait(0.2);
        Assert.Equal((first.Uid, 0u, ShootState.Ktimeout), (Watcher, Turn.ShootId, Turn.ShootState));
        Assert.Equal(ResultCode.NotYourTurn, room.Shoot(Scripted.Shot(first)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneReportWaitsAWhileForTheOtherAndIsThenJudgedAlone(bool isShooters)
    {
        var turn = Start();
        room.Shoot(Scripted.Shot(turn));
        // Longer than a turn: once the shot is made, the turn's limit must no longer end it.
        Wait(Scripted.TurnSeconds + 1);
        room.Report(isShooters ? turn.Uid : Watcher, Scripted.Report(turn, 4));
        Wait(Room.ReportGrace.TotalSeconds - 1);
        Assert.Same(turn, Turn);
        // The two waits add up to exactly ReportGrace, at which the single report is judged.
        Wait(1);
        Assert.Equal((turn.Uid, 1u), (Turn.Uid, Turn.ShootId));

        // The late report is accepted but changes nothing. Had it counted, its eight ball on the
        // break would have ended the match.
        Assert.Equal(ResultCode.Ok, room.Report(isShooters ? Watcher : turn.Uid, Scripted.Report(turn, 8)));
        Assert.Equal(RoomPhase.Aiming, room.Phase);
    }

    [Fact]
    public void TheWatcherCannotOverruleTheShooter()
    {
        var turn = Start();
        room.Shoot(Scripted.Shot(turn));
        // This report comes first and would end the match, but the shooter's own, with ball 4
        // potted, must decide.
        room.Report(Watcher, Scripted.Report(turn, 8));
        room.Report(turn.Uid, Scripted.Report(turn, 4));
        Assert.Equal((RoomPhase.Aiming, turn.Uid), (room.Phase, Turn.Uid));
    }

    [Fact]
    public void TheSnapshotMovesTheWhiteBallOnlyWhenItIsInHand()
    {
        Start();
        var spot = new Pos { X = 0.25f, Y = -0.7f };
        Assert.Equal(spot, SnapshotAfterPlacing(spot).WhiteBallPos);
        // A shot without a pot or a foul passes the turn, and the next player has to play the
        // white ball from where it lies.
        PlayShot();
        Assert.Null(SnapshotAfterPlacing(spot).WhiteBallPos);

        ReconnectResp SnapshotAfterPlacing(Pos pos)
        {
            room.PlaceWhiteBall(new WhiteBallPosSet { Uid = Turn.Uid, ShootId = (int)Turn.ShootId, Pos = pos });
            return room.Reconnect(Watcher);
        }
    }

    /// <summary>
    /// Ball in hand goes where the table lets it, on the break behind the break line, or stays where the white ball lay
    /// when the turn began, which may be against a cushion. Points are from the table's centre.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -0.7f, ResultCode.Ok)]
    [InlineData(true, 0, -0.5f, ResultCode.BadValue)] // beyond the break line
    [InlineData(false, 0, 0.5f, ResultCode.Ok)]
    [InlineData(false, 0.56385f, 0.5f, ResultCode.Ok)] // a hair outside, on the border
    [InlineData(false, 0.5658f, 0.5f, ResultCode.BadValue)] // against the cushion
    [InlineData(false, 0.55f, 1.05f, ResultCode.BadValue)] // past a cut corner
    [InlineData(false, 0.5658f, 0, ResultCode.Ok)] // against the cushion, where it lies
    [InlineData(false, 7.65f, -9, ResultCode.BadValue)] // off the table
    [InlineData(false, -0.5965f, -1.0965f, ResultCode.BadValue)] // a pocket's centre
    [InlineData(false, float.NaN, 0, ResultCode.BadValue)]
    public void BallInHandGoesOnlyWhereTheTableLetsIt(bool isBreak, float x, float y, ResultCode expected)
    {
        Start();
        if (!isBreak)
        {
            PlayShot(3);
            var turn = Turn;
            // Meeting the eight first on an open table is a foul, so the next player gets the ball
            // in hand. The report leaves the white ball at 0.5658 against the cushion, which is
            // why that spot is allowed at height 0 but refused at 0.5.
            var foul = Scripted.Report(turn);
            (foul.FirstHitBall, foul.LiveBall[0]) = (8, new Pos { X = MatchTable.CentreX + 0.5658f, Y = 0 });
            room.Shoot(Scripted.Shot(turn));
            foreach (string uid in room.Uids)
                room.Report(uid, foul);
        }

        var spot = new Pos { X = MatchTable.CentreX + x, Y = y };
        var move = new WhiteBallPosSet { Uid = Turn.Uid, Rid = room.Id, ShootId = (int)Turn.ShootId, Pos = spot };
        // A move that is not sound never reaches the room; both kinds of refusal count as BadValue
        // here.
        Assert.Equal(expected, move.IsSound() ? room.PlaceWhiteBall(move) : ResultCode.BadValue);
        // An accepted move must be passed on unchanged, and a refused one must not be sent at all.
        Assert.Equal(expected == ResultCode.Ok, outbox.Any(notice => notice.Message.Equals(move)));

        // A shot struck from there, with no placement before it, is held to the same rules.
        var shot = Scripted.Shot(Turn);
        shot.WhiteBallPos = spot;
        Assert.Equal(expected, shot.IsSound() ? room.Shoot(shot) : ResultCode.BadValue);
        Assert.Equal(expected == ResultCode.Ok, outbox.Any(notice => notice.Message.Equals(shot)));
    }

    [Fact]
    public void AShotOrAReportWithABallOffTheTableIsUnsound()
    {
        var turn = new NextShoot { Uid = "ann", Rid = "room" };
        var (shot, report) = (Scripted.Shot(turn), Scripted.Report(turn));
        Assert.True(shot.IsSound() && report.IsSound());

        shot.WhiteBallPos = new Pos { X = 7.5f, Y = -9 };
        report.LiveBall[3] = new Pos { X = 0.1f, Y = 1.2f };
        // Passes only if both are refused, each for its own misplaced ball.
        Assert.False(shot.IsSound() || report.IsSound());
    }

    /// <summary>The server has no table files: its bounds must be those of the table that matches are played on.</summary>
    [Fact]
    public void TheServersBoundsAreThoseOfTheMatchTable()
    {
        var shipped = new ContentFiles(Repository.ContentFolder);
        string mapName = DungeonModel.PvpDungeon.BattleCfg;
        // The level's text has to be decoded before parsing, and it only names its table, whose
        // file is read next.
        var map = LevelFiles.ParseLevel(FileUtility.ReStrEncryption(shipped.ReadText($"levels/{mapName}.txt")), mapName);
        var table = LevelFiles.ParseTable(shipped.ReadText($"levels/{map.common}.json"), map.common);
        var area = table.safeArea.SelectMany(side => new[] { side.point1, side.point2 }).ToList();
        var outline = table.wall.SelectMany(cushion => new[] { cushion.beginPos.XY(), cushion.endPos.XY() }).ToList();

        // The corner reach is the largest |X| + |Y|, which bounds the slanted edge of a cut
        // corner. The floats are compared exactly, so a change to the table files must be carried
        // over to MatchTable.
        Assert.Equal(
            (MatchTable.AreaHalfWidth, MatchTable.AreaHalfLength, MatchTable.AreaCornerReach),
            (area.Max(point => MathF.Abs(point.X)), area.Max(point => MathF.Abs(point.Y)),
                area.Max(point => MathF.Abs(point.X) + MathF.Abs(point.Y))));
        Assert.Equal(
            (MatchTable.OuterHalfWidth, MatchTable.OuterHalfLength),
            (outline.Max(point => MathF.Abs(point.X)), outline.Max(point => MathF.Abs(point.Y))));
        Assert.Equal((GameDefine.G_sVecSceneOffset.X, GameDefine.G_sPvpStartFreeBall_maxY), (MatchTable.CentreX, MatchTable.BreakLine));
    }

    [Fact]
    public void APlayerWhoStaysAwayLosesAndAWinnerWhoWasAwayStillHearsOfIt()
    {
        Start();
        room.Drop("ann");
        // Ann has now been away 30 seconds longer than Bob, so her patience runs out first and he
        // wins although he is away too.
        Wait(30);
        room.Drop("bob");
        Wait(Room.Patience.TotalSeconds - 30);
        Assert.Equal(RoomPhase.Finished, room.Phase);
        Assert.DoesNotContain(Push.Finish, Heard("bob"));

        // Coming back delivers the result that Bob missed. The snapshot still says Roomstart, but
        // has no next shot.
        var snapshot = room.Reconnect("bob");
        Assert.Equal((RoomStatus.Roomstart, null), (snapshot.RoomStatus, snapshot.NextShoot));
        Assert.Equal([Push.Finish, Push.Quit], Heard("bob").TakeLast(2));
        Assert.Equal("bob", Result.Winner);

        Wait(Room.Linger.TotalSeconds);
        Assert.Equal(RoomPhase.Closed, room.Phase);
    }

    [Fact]
    public void AWinByForfeitWaitsUntilTheWinnersTableIsReady()
    {
        // Ann leaves before either table is ready, so Bob hears of the match alone and gets the
        // result only after his Prepare.
        room.Leave("ann");
        Assert.Equal([Push.Matched], Heard("bob"));
        room.Prepare(Scripted.Ready("bob", room.Id));
        Assert.Equal("bob", Result.Winner);
        Assert.Equal(ResultCode.OpponentLeft, room.Again(new Again { Uid = "bob" }));
    }

    [Fact]
    public void ARoomThatNobodyEntersCloses()
    {
        // Nobody was ever ready, so there is no match to finish and the room closes at once,
        // without lingering.
        Wait(Room.Patience.TotalSeconds);
        Assert.Equal(RoomPhase.Closed, room.Phase);
    }

    [Fact]
    public void ARematchStartsCleanUnderTheAnnouncedIdAndTheLoserBreaks()
    {
        string loser = Start().Uid;
        // Ball 1 on the break and then ball 2 keep the turn and give the breaker the small group.
        // The eight then falls with 3 to 7 still standing, so the breaker loses.
        PlayShot(1);
        PlayShot(2);
        PlayShot(8);
        room.Again(new Again { Uid = "ann" });
        // One player's wish alone does not start the rematch.
        Assert.Equal(RoomPhase.Finished, room.Phase);
        room.Again(new Again { Uid = "bob" });

        Start();
        var snapshot = room.Reconnect("ann");
        Assert.Equal((loser, 0u, BallEnum.Knone), (Turn.Uid, Turn.ShootId, Turn.BallEnum));
        Assert.Equal((Result.NextMatchid, null), (snapshot.MatchId, snapshot.ShootResult));
    }

    [Fact]
    public void APlayerCannotMakeTheOpponentsGameFloodTheServerWithAnswers()
    {
        for (int i = 0; i < 400; i++)
            room.Prepare(Scripted.Ready("ann", room.Id));
        Start();
        var request = Scripted.Relay(room.Id, ForwardCommand.KsynRequest, new ClientSynReq());
        for (int i = 0; i < 400; i++)
            room.Relay("ann", request);
        // At least one notice must get through, but the 800 calls may not cause more than 50.
        Assert.InRange(Heard("bob").Count(), 1, 50);

        outbox.Clear();
        // After a second the limit has eased, and a single request is passed on again.
        Wait(1);
        room.Relay("ann", request);
        Assert.Equal([Push.Forward], Heard("bob"));
    }

    [Fact]
    public void APlayerWhoWaitsForARematchHearsWhatBecameOfIt()
    {
        Start();
        // The eight on the break ends the match with a single shot.
        PlayShot(8);
        room.Again(new Again { Uid = "ann" });
        room.Drop("ann");
        room.Again(new Again { Uid = "bob" });
        // Bob agreed while Ann was away, so she must hear of the rematch when she returns.
        room.Return("ann");
        Assert.Equal(Push.Again, Heard("ann").Last());

        Start();
        PlayShot(8);
        // This time nobody asks for a rematch, so both are sent away when the room stops
        // lingering.
        Wait(Room.Linger.TotalSeconds);
        Assert.All(room.Uids, uid => Assert.Equal(Push.Quit, Heard(uid).Last()));
    }

    private Finish Result => (Finish)outbox.Last(notice => notice.Push == Push.Finish).Message;

    /// <summary>
    /// Evaluated when read, in the order of sending, so it also sees notices added after the call.
    /// </summary>
    private IEnumerable<Push> Heard(string uid) => outbox.Where(notice => notice.Uid == uid).Select(notice => notice.Push);

    /// <summary>
    /// The turn appears once the second player is ready. It serves for a rematch as well, since the
    /// same room is used again.
    /// </summary>
    private NextShoot Start()
    {
        foreach (string uid in room.Uids)
            room.Prepare(Scripted.Ready(uid, room.Id));
        return Turn;
    }

    /// <summary>
    /// The turn is kept in a variable because the second report has the shot judged and may put a
    /// new turn in its place. Without pots the shot is an ordinary miss.
    /// </summary>
    private void PlayShot(params int[] pots)
    {
        var turn = Turn;
        Assert.Equal(ResultCode.Ok, room.Shoot(Scripted.Shot(turn)));
        foreach (string uid in room.Uids)
            Assert.Equal(ResultCode.Ok, room.Report(uid, Scripted.Report(turn, pots)));
    }

    /// <summary>
    /// Ticks once per call, however long the time, so stages that follow one another need a call
    /// each.
    /// </summary>
    private void Wait(double seconds)
    {
        time.Advance(TimeSpan.FromSeconds(seconds));
        room.Tick();
    }
}
