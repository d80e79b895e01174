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
    private const string Shots = "shots";
    private const string Pots = "pots";
    private const string Foreseen = "foreseen";
    private const string SimpleShots = "simple shots";
    private const string SimpleForeseen = "simple foreseen";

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
        foreach (var table in cases.Select(soakCase => (Case: soakCase, Shot: RandomShot.From(soakCase.Seed))).GroupBy(pair => pair.Shot.Shape))
        {
            Open(game, table.Key);
            foreach (var (soakCase, shot) in table)
            {
                List<string> faults = [.. TryPlay(game, shot, report), .. game.TakeFailures().Select(failure => failure.Message)];
                if (faults.Count == 0)
                    continue;

                report.Fail(soakCase, $"table {table.Key.Index}: {string.Join("; ", faults)}");
                Open(game, table.Key);
            }
        }
    }

    public string Conclude(SoakReport report)
    {
        double simple = (double)report[SimpleForeseen] / Math.Max(report[SimpleShots], 1);
        if (report[SimpleShots] >= LeastSample && simple < LeastSimpleShare)
            report.Fail("The look-ahead is wrong about too many simple shots");

        return FormattableString.Invariant(
            $"{report[Shots]} shots, {report[Pots]} pots; the look-ahead named the potted balls in {100.0 * report[Foreseen] / Math.Max(report[Shots], 1):F2} % ") +
            FormattableString.Invariant($"of all and {100 * simple:F2} % of the {report[SimpleShots]} with up to {MostSimpleContacts} contacts");
    }

    // One battle with every ball serves a table's cases: each takes off the balls that it does not need.
    private static void Open(HeadlessPlunko game, TableShape shape)
    {
        string map = $"{shape.Index}_02_soak";
        GameDefine.G_fStaticBallScale = shape.BallScale;
        game.InstallMap(map, MapFile.Create(shape, GameDefine.ballPrefabDict.Keys.Select(id => new Vector2(0, 0.1f * id - 0.8f))));
        game.OpenTable(new DungeonModel { Id = 1, BattleCfg = map, SceneName = SceneLoader.KTableScene });
        game.Post(MsgId.battle_setMaxVelocity, RandomShot.MaxVelocity);
    }

    private static List<string> TryPlay(HeadlessPlunko game, RandomShot shot, SoakReport report)
    {
        try
        {
            return [.. Play(game, shot, report), .. FaultsAtRest(game.Balls, shot.Level)];
        }
        catch (TimeoutException failure)
        {
            return [failure.Message];
        }
    }

    private static IEnumerable<string> Play(HeadlessPlunko game, RandomShot shot, SoakReport report)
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
        game.RunUntilRoundEnd();

        var layout = balls.Layout();
        if (twin.Layout().Any(ball => layout.GetValueOrDefault(ball.Key) != ball.Value))
            yield return "the battle and the bare table ended differently";

        CountShot(outcome, balls.getRealImitate().intoHoleInfoDict.Keys, report);
    }

    private static void CountShot(ShotOutcome outcome, IEnumerable<int> foreseenPots, SoakReport report)
    {
        int foreseen = foreseenPots.ToHashSet().SetEquals(outcome.Pots.Select(pot => pot.BallId)) ? 1 : 0;
        report.Count(Shots);
        report.Count(Pots, outcome.Pots.Count);
        report.Count(Foreseen, foreseen);
        if (outcome.BallContacts + outcome.CushionContacts > MostSimpleContacts)
            return;

        report.Count(SimpleShots);
        report.Count(SimpleForeseen, foreseen);
    }

    // Written so that a NaN fails each test.
    private static IEnumerable<string> FaultsAtRest(BallMgr balls, battleConfig level)
    {
        var layout = balls.Layout();
        float radius = balls.getWhiteBallListener().ballRadius;
        if (!layout.ContainsKey(0))
            yield return "the white ball did not come back";

        foreach (var (id, pos) in layout)
        {
            if (!(ShotAudit.CushionClearance(level, pos) >= radius - OverlapTolerance))
                yield return $"ball {id} lies {radius - ShotAudit.CushionClearance(level, pos)} deep in a cushion or beyond, at {pos}";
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
