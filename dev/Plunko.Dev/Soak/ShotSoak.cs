using System.Globalization;
using Plunko.Dev.Content;
using Plunko.Dev.Headless;
using Plunko.Dev.Shots;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Dev.Soak;

/// <summary>Random layouts and strokes on every table, each played in the real game from the aim to the round's end.</summary>
public sealed class ShotSoak : ISoak
{
    // The kinds of shot whose look-ahead is scored. A simple one has few contacts.
    private const string Any = "any";
    private const string SimpleApart = "simple, balls apart";
    private const string SimpleTouching = "simple, balls touching";

    private const float TouchingShare = 0.4f;
    private const int MostSimpleContacts = 3;
    private const double LeastSimpleShare = 0.99;

    // Fewer simple shots than this say nothing about a share of 99 %.
    private const int LeastSample = 1000;

    // A twentieth of a pixel.
    private const float OverlapTolerance = 0.000125f;
    private const float LeastPower = 0.011f;

    public string Name => "shots";

    public string Description => "Random shots on every table: no ball lost, no overlap at rest, every round ends";

    public int DefaultCount => 20000;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        using var game = new HeadlessPlunko(new HeadlessOptions { Seed = cases[0].Seed });
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        var shots = cases.Select(
            soakCase => (Case: soakCase, Shot: RandomShot.From(soakCase.Seed, IsTouching(soakCase) ? TouchingShare : 0)));
        foreach (var table in shots.GroupBy(pair => pair.Shot.Shape))
        {
            Open(game, table.Key);
            foreach (var (soakCase, shot) in table)
            {
                List<string> faults = Play(game, shot, IsTouching(soakCase) ? SimpleTouching : SimpleApart, report);
                faults.AddRange(game.TakeFailures().Select(failure => failure.Message));
                if (faults.Count == 0)
                    continue;

                report.Fail(soakCase, $"table {table.Key.Index}: {string.Join("; ", faults)}");
                Open(game, table.Key);
            }
        }
    }

    public string Conclude(SoakReport report)
    {
        // What it misses are balls in a touching row, whose contacts of one instant the two engines answer in different orders.
        if (report[SimpleApart] >= LeastSample && Share(report, SimpleApart, SimpleTouching) < LeastSimpleShare)
            report.Fail("The look-ahead is wrong about too many simple shots");

        return string.Create(
            CultureInfo.InvariantCulture,
            $"{report[Any]} shots; pots foreseen in {Share(report, Any):P2} of all, and in " +
            $"{Share(report, SimpleApart, SimpleTouching):P2} of those with up to {MostSimpleContacts} contacts " +
            $"({Share(report, SimpleApart):P2} of {report[SimpleApart]} with the balls apart, " +
            $"{Share(report, SimpleTouching):P2} of {report[SimpleTouching]} with some touching)");
    }

    // Every other layout has balls laid against one another and against the cushions.
    private static bool IsTouching(SoakCase soakCase) => soakCase.Index % 2 == 1;

    private static string Foreseen(string kind) => $"{kind}, foreseen";

    private static double Share(SoakReport report, params string[] kinds) =>
        (double)kinds.Sum(kind => report[Foreseen(kind)]) / Math.Max(kinds.Sum(kind => report[kind]), 1);

    // One battle with every ball serves a table's cases: each takes off the balls that it does not need.
    private static void Open(HeadlessPlunko game, TableShape shape)
    {
        string map = $"{shape.Index}_02_soak";
        GameDefine.G_fStaticBallScale = shape.BallScale;
        game.InstallMap(
            map, MapFile.Create(shape, GameDefine.ballPrefabDict.Keys.Select(id => new Vector2(0, 0.1f * id - 0.8f))));
        game.OpenTable(new DungeonModel { Id = 1, BattleCfg = map, SceneName = SceneLoader.KTableScene });
        game.Post(MsgId.battle_setMaxVelocity, RandomShot.MaxVelocity);
    }

    private static List<string> Play(HeadlessPlunko game, RandomShot shot, string simpleKind, SoakReport report)
    {
        BallMgr balls = game.Balls;
        float power = MathF.Max(Planar.Length(shot.Velocity) / RandomShot.MaxVelocity, LeastPower);
        game.Do(() =>
        {
            balls.SetLayout(shot.Level.ball.ToDictionary(ball => ball.id, ball => ball.pos.XY()));
            balls.AimAtDir(shot.Velocity);
        });
        game.Post(MsgId.ui_hitPos, shot.Spin);

        // The same stroke on a bare table counts the contacts, and must end on the same bits.
        var twin = new HeadlessTable(shot.Level, shot.BallScale);
        ShotOutcome outcome = twin.ShootAt(balls.ballEndPoint, power, shot.Spin, RandomShot.MaxVelocity);

        game.Post(MsgId.ui_shootPower, power);
        try
        {
            game.RunUntilRoundEnd();
        }
        catch (TimeoutException failure)
        {
            return [failure.Message];
        }

        var potted = outcome.Pots.Select(pot => pot.BallId).ToHashSet();
        bool isForeseen = potted.SetEquals(balls.getRealImitate().intoHoleInfoDict.Keys);
        bool isSimple = outcome.BallContacts + outcome.CushionContacts <= MostSimpleContacts;
        foreach (string kind in isSimple ? [Any, simpleKind] : (string[])[Any])
        {
            report.Count(kind);
            report.Count(Foreseen(kind), isForeseen ? 1 : 0);
        }

        return [.. FaultsAtRest(balls, twin, shot.Level)];
    }

    // Written so that a NaN fails each test.
    private static IEnumerable<string> FaultsAtRest(BallMgr balls, HeadlessTable twin, battleConfig level)
    {
        var layout = balls.Layout();
        float radius = balls.getWhiteBallListener().ballRadius;
        if (!layout.ContainsKey(0))
            yield return "the white ball did not come back";
        if (twin.Layout().Any(ball => layout.GetValueOrDefault(ball.Key) != ball.Value))
            yield return "the battle and the bare table ended differently";

        foreach (var (id, pos) in layout)
        {
            float depth = radius - ShotAudit.CushionClearance(level, pos);
            if (!(depth <= OverlapTolerance))
                yield return $"ball {id} lies {depth} deep in a cushion or beyond, at {pos}";
            if (!Planar.IsNear(balls.getBallListener(id)!.ballTrans.Position.XY(), pos, OverlapTolerance))
                yield return $"ball {id} is not shown where it lies";

            foreach (var (other, otherPos) in layout.Where(ball => ball.Key > id))
            {
                if (!(Planar.Distance(pos, otherPos) >= 2 * radius - OverlapTolerance))
                    yield return $"balls {id} and {other} overlap by {2 * radius - Planar.Distance(pos, otherPos)}";
            }
        }
    }
}
