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
    // Shots are scored by how many contacts they have on the table.
    private const string Simple = "up to 3 contacts";
    private const string Middling = "4 to 10 contacts";
    private const string Busy = "over 10 contacts";
    private const int MostSimpleContacts = 3;
    private const int MostMiddlingContacts = 10;

    // What the look-ahead reaches now, on the shortest run that judges each figure, so that it does not slip back. Its goal
    // is every simple shot and 99.5 % of all; what it still misses are mostly crowded tables, where the order in which the
    // table happened to make its contacts decides, and white balls struck along a rail of several segments.
    private const double LeastSimpleShare = 0.9992;
    private const double LeastShare = 0.976;

    // Fewer shots than this say nothing about a share of 99.5 %.
    private const int LeastSample = 1000;

    private const float TouchingShare = 0.4f;

    // A twentieth of a pixel.
    private const float OverlapTolerance = 0.000125f;
    private const float LeastPower = 0.011f;

    private static readonly ShotLayout[] Layouts = Enum.GetValues<ShotLayout>();

    public string Name => "shots";

    public string Description => "Random shots on every table: no ball lost, no overlap at rest, every round ends";

    public int DefaultCount => 20000;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        using var game = new HeadlessPlunko(new HeadlessOptions { Seed = cases[0].Seed });
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        var shots = cases.Select(
            soakCase => (Case: soakCase, Shot: RandomShot.From(soakCase.Seed, LayoutOf(soakCase), TouchingShare)));
        foreach (var table in shots.GroupBy(pair => pair.Shot.Shape))
        {
            Open(game, table.Key);
            foreach (var (soakCase, shot) in table)
            {
                List<string> faults = Play(game, shot, LayoutOf(soakCase), report);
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
        long all = Kinds.Sum(kind => report[kind]);
        if (report[Simple] >= LeastSample && Share(report, Simple) < LeastSimpleShare)
            report.Fail("The look-ahead is wrong about too many shots of up to three contacts");
        if (all >= LeastSample && Share(report, Kinds) < LeastShare)
            report.Fail("The look-ahead is wrong about too many shots");

        var byKind = Kinds.Select(kind => Figure(report, kind, $"with {kind}"));
        var byLayout = Layouts.Select(layout => Figure(report, layout.ToString(), layout.ToString()));
        return Invariant(
            $"{all} shots; the look-ahead foresaw the pots and the first ball hit in {Share(report, Kinds):P2} of all: ") +
            $"{string.Join(", ", byKind)}; by layout {string.Join(", ", byLayout)}";
    }

    private static string Figure(SoakReport report, string kind, string what) =>
        Invariant($"{Share(report, kind):P2} of {report[kind]} {what}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static string[] Kinds => [Simple, Middling, Busy];

    private static ShotLayout LayoutOf(SoakCase soakCase) => Layouts[soakCase.Index % Layouts.Length];

    private static string Foreseen(string kind) => $"{kind}, foreseen";

    private static double Share(SoakReport report, params string[] kinds) =>
        (double)kinds.Sum(kind => report[Foreseen(kind)]) / Math.Max(kinds.Sum(kind => report[kind]), 1);

    private static string KindOf(ShotOutcome outcome) => (outcome.BallContacts + outcome.CushionContacts) switch
    {
        <= MostSimpleContacts => Simple,
        <= MostMiddlingContacts => Middling,
        _ => Busy,
    };

    // One battle with every ball serves a table's cases: each takes off the balls that it does not need.
    private static void Open(HeadlessPlunko game, TableShape shape)
    {
        string map = $"{shape.Index}_02_soak";
        GameDefine.G_fStaticBallScale = shape.BallScale;
        game.InstallMap(
            map, MapFile.Create(shape, GameDefine.ballPrefabDict.Keys.Select(id => new Vector2(0, 0.1f * id - 0.8f))));
        game.OpenTable(new DungeonModel { Id = 1, BattleCfg = map, SceneName = SceneLoader.KBattleScene });
        game.Post(MsgId.battle_setMaxVelocity, RandomShot.MaxVelocity);
    }

    private static List<string> Play(HeadlessPlunko game, RandomShot shot, ShotLayout layout, SoakReport report)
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

        // The white ball's pot is among the pots.
        RealTimeImitate imitate = balls.getRealImitate();
        bool isForeseen = outcome.Pots.Select(pot => pot.BallId).ToHashSet().SetEquals(imitate.intoHoleInfoDict.Keys)
            && outcome.FirstBallHit == FirstBallHit(imitate);
        foreach (string kind in (string[])[KindOf(outcome), layout.ToString()])
        {
            report.Count(kind);
            report.Count(Foreseen(kind), isForeseen ? 1 : 0);
        }

        return [.. FaultsAtRest(balls, twin, shot.Level)];
    }

    public static int? FirstBallHit(RealTimeImitate imitate) =>
        imitate.ballHitInfoDict.GetValueOrDefault(0)?.Where(hit => hit.bodyType == BodyTypeEnum.Ball)
            .Select(hit => (int?)hit.id).FirstOrDefault();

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
