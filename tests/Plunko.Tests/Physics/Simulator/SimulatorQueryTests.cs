/*
 * Checks the questions the game asks of a simulator without playing a stroke: pullRod's predicted
 * paths, whether and where the white ball may be put down, and which ball and pocket to go for.
 * Where possible the answer is tested by then playing the stroke on the same table and comparing
 * the end positions or the pots. The other expected values follow from the geometry of balls with
 * radius 0.039, whose centres are 0.078 apart when they touch.
 */
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>The aim prediction, the white ball's placement and the pocket choice.</summary>
public class SimulatorQueryTests
{
    /// <summary>
    /// Longer than the strokes that use it can roll, since a speed of 1 lasts for about 1.34, so
    /// the paths are not cut.
    /// </summary>
    private const float LongLine = 5;

    [Theory]
    [InlineData(0)]
    [InlineData(0.7f)]
    [InlineData(-0.7f)]
    public void TheAimAtABallEndsWhereThePlayAheadDoes(float top)
    {
        // The contact is the white ball's centre at the touch: sqrt(0.078² - 0.039²) = 0.06755
        // below the target's height of -0.3.
        Vector2 velocity = new(0, 0.8f), spin = new(0, top), contact = new(0, -0.36755f);
        var table = SimTable.With(new(0, -0.5f), new(SimTable.Radius, -0.3f));
        var paths = table.pullRod(velocity, spin, contact, AimTarget.Ball(1), 2, LongLine)!;

        table.Shoot(velocity, spin, contact, 2);
        Near.Equal(table.getBallPos(1), paths[1][^1].XY(), 0.01f);
        Near.Equal(table.getBallPos(0), paths[0][^1].XY(), 0.01f);
    }

    [Fact]
    public void TheAimAtACushionBendsWithSideSpinAsThePlayAheadDoes()
    {
        var table = SimTable.With(new Vector2(0, 0.5f));
        var cushion = AimTarget.Wall(new(0.6f, 0.1f), new(0.6f, 0.97f));
        var paths = table.pullRod(Vector2.UnitX, new(0.5f, 0), new(0.561f, 0.5f), cushion, 5, LongLine)!;

        Near.Equal(table.Play(Vector2.UnitX, new(0.5f, 0)).getBallPos(0), paths[0][^1].XY(), 0.01f);
    }

    [Fact]
    public void AimPathsAreCutShortAndKeyedByColour()
    {
        var level = MapFile.Create(TableShapes.Standard, [new(0, -0.5f)]);
        level.ball.Add(MapFile.Ball(12, Vector2.Zero));
        var table = new RealTimeImitate();
        table.Init(level, 1.3f);
        Vector2 contact = new(0, -0.078f);

        // The limit of 0.2 cuts the struck ball's path but not the white ball's run of 0.422 to
        // the contact. Ball 12's path is found under key 4.
        var full = table.pullRod(new(0, 5), default, contact, AimTarget.Ball(12), 5, 0.2f)!;
        Assert.Equal([new(0, -0.5f, 0), new Vector3(contact, 0)], full[0]);
        Assert.Equal([Vector3.Zero, new(0, 0.2f, 0)], full[4]);

        // A speed of 0.2 lasts for (0.2 - 0.06) / 0.7 = 0.2, so the white ball stops at -0.3,
        // short of the contact, and the other ball gets an empty path.
        var weak = table.pullRod(new(0, 0.2f), default, contact, AimTarget.Ball(12), 5, 0.2f)!;
        Near.Equal(new(0, -0.3f), weak[0][1].XY(), 0.002f);
        Assert.Empty(weak[4]);

        Assert.Null(table.pullRod(new(0, 5), default, contact, null, 5, 0.2f));
        Assert.Null(table.pullRod(new(0, 5), default, new(float.NaN), AimTarget.Pocket, 5, 0.2f));
    }

    [Theory]
    [InlineData(0.3f, 0.5f, true, BodyTypeEnum.Wall, 0, 0)]
    [InlineData(0.5f, -0.43f, false, BodyTypeEnum.Ball, 0, 0)]
    [InlineData(0.9f, 0.5f, false, BodyTypeEnum.Wall, 0.559f, 0.5f)]
    [InlineData(0.9f, -0.5f, false, BodyTypeEnum.Ball, 0, 0)]
    [InlineData(0.6f, 1.1f, false, BodyTypeEnum.Wall, 0.5159f, 1.0159f)]
    [InlineData(0, 0.25f, false, BodyTypeEnum.Wall, 0.0209f, 0.2633f)]
    [InlineData(-0.05f, 0.4f, true, BodyTypeEnum.Wall, 0, 0)]
    [InlineData(0.05f, 0.32f, true, BodyTypeEnum.Wall, 0, 0)]
    [InlineData(-0.05f, 0.32f, true, BodyTypeEnum.Wall, 0, 0)]
    public void ABallInHandIsKeptOffBallsCushionsPocketsAndIslands(
        float x, float y, bool isValid, BodyTypeEnum obstacle, float validX, float validY)
    {
        // Ball 1 at (0.5, -0.5) decides two rows. At (0.5, -0.43) the centres are only 0.07 apart.
        // From (0.9, -0.5) the spot inside the cushion would be near (0.559, -0.5), which is 0.059
        // from ball 1, so no position is offered.
        var table = SimTable.On(TableShapes.Island, new(x, y), new(0.5f, -0.5f));

        Assert.Equal(isValid, table.IsValidBall(0, out var bodyType, out var validPos));
        Assert.Equal(obstacle, bodyType);
        // Signs are dropped, so a ball on the island's middle line may be moved to either side. A
        // valid spot reports Wall and a zero position.
        Near.Equal(new(validX, validY), Vector2.Abs(validPos));
    }

    [GameFact]
    public void ThePutBackFindsTheOnlyGapOnTheLines()
    {
        // Neighbours are 0.14 apart and a ball needs 0.156 between them, so none fits. Leaving the
        // first one out of the lower row opens the space left of -0.28 - 0.078 = -0.358.
        var blockers = Enumerable.Range(0, 7).Select(i => -0.42f + 0.14f * i).ToList();
        var table = SimTable.With([Vector2.Zero, .. blockers.Select(x => new Vector2(x, -0.6f)),
            .. blockers.Skip(1).Select(x => new Vector2(x, -0.75f))]);

        for (int i = 0; i < 20; i++)
        {
            var spot = table.selectWhiteBallValidPosForPVE(out int ballId);
            Assert.Equal((-1, -0.75f), (ballId, spot.Y));
            Assert.InRange(spot.X, -0.4f, -0.358f);
        }

        // Six radii up is -0.516, which is 0.084 from the ball at (0, -0.6); four or five radii
        // would still overlap it.
        Near.Equal(new(0, -0.75f + 6 * SimTable.Radius), table.PvpGetNoBallValidPos(new(0, 3), new(0, -0.75f)));
    }

    [Fact]
    public void TheEasiestPotIsChosenAmongTheBallsThatMayBePlayed()
    {
        var table = SimTable.With(new(0, 0.5f), new(0.4f, 0.9f), new(-0.3f, 0.8f));

        Assert.Equal(6, table.getGoodsPocket(out var aim, out int ballId, out _));
        Assert.Equal(1, ballId);
        // The aim is the white ball's centre at contact, 0.078 behind the target on the pocket's
        // line, or 0.0552 along each axis.
        Near.Equal(new Vector2(0.4f, 0.9f) - new Vector2(0.0552f), aim);
        Assert.Equal(1, table.getDropGoodsDiffBall());

        table.CheckBallIsValid = id => id == 2;
        Assert.Equal(5, table.getGoodsPocket(out aim, out ballId, out _));
        // The suggested spot lies six radii behind ball 2 on the same kind of line: 0.234 /
        // sqrt(2) = 0.1655.
        Near.Equal(new(-0.3f + 0.1655f, 0.8f - 0.1655f), table.selectWhiteBallValidPos(out _));
        Assert.Equal([ballId], table.Play(Planar.Normalize(aim - table.getBallPos(0)) * 2).intoHoleInfoDict.Keys);

        table.CheckBallIsValid = _ => false;
        Assert.Equal(-1, table.getGoodsPocket(out _, out _, out _));
    }

    [Fact]
    public void ABlockedBallHasNoPlanUnlessTheWhiteBallIsInHand()
    {
        // Ball 2 sits on the line from the white ball to ball 1 without touching either.
        var table = SimTable.With(new(0, 0.5f), new(0.4f, 0.9f), new(0.06f, 0.56f));
        table.CheckBallIsValid = id => id == 1;

        Assert.Equal(6, table.getGoodsPocket(out _, out int ballId, out _));
        // A pocket number is returned even though there is no ball to play, so callers have to
        // look at ballId.
        Assert.Equal(-1, ballId);
        Assert.True(table.CheckBallBallLineBlock(0, 1, out _));
        Assert.Equal(38, table.GetTargetBallTwoSidePos(0, 1).Count);

        table.getGoodsPocket(out _, out ballId, out _, wIntoHole: true);
        Assert.Equal(1, ballId);
    }
}
