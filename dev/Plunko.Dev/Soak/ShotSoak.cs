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

    // Where the balls of a table with an island in the middle start, to the right of it.
    private const float BesideIsland = 0.3f;

    // What the look-ahead reaches now, so that it does not slip back: of the simple shots, 99.92 % of 60,525 in eight runs on
    // as many seeds, and of all, 97.81 % of their 150,000, and 97.75 % to the shot on the short fixed run. A floor above what
    // many seeds reach fails long runs by chance far more often than the room below allows. Its goal is every simple shot
    // and 99.5 % of all; what it still misses are mostly crowded tables, where the order in which the table happened to
    // make its contacts decides, and white balls struck along a rail of several segments.
    private const double LeastSimpleShare = 0.9992;
    private const double LeastShare = 0.9775;

    // Fewer shots than this say nothing about a share of 99.5 %.
    private const int LeastSample = 1000;

    // Other shots than those a floor was measured on miss more or fewer by chance: a run fails only on more misses than a
    // look-ahead that foresees the floor's share makes in all but this share of runs of as many shots.
    private const double ChanceOfAFalseAlarm = 0.001;

    private const float TouchingShare = 0.4f;

    // A twentieth of a pixel.
    private const float OverlapTolerance = 0.000125f;
    private const float LeastPower = 0.011f;

    private const string NudgeOption = "--nudge";
    private const string TurnOption = "--turn";
    private const string FloorsOption = "--floors";
    private const string SampledFloors = "sampled";
    private const string ExactFloors = "exact";
    private const string Foreseen = "foreseen";
    private const string ForeseenAlone = "foreseen alone";
    private const string MissedAlone = "missed alone";

    private static readonly ShotLayout[] Layouts = Enum.GetValues<ShotLayout>();

    // Shares of a ball's radius.
    private static readonly double[] RestShares = [1e-5, 1e-4, 1e-3, 1e-2, 1e-1, 1];

    // Shares of a ball's radius by which each shot is played again with every ball moved, on the table and in the look-ahead,
    // and angles in radians by which it is played again with the stroke turned.
    private double[] nudges = [];
    private double[] turns = [];
    private bool isExact;

    public string Name => "shots";

    public string Description => "Random shots on every table: no ball lost, no overlap at rest, every round ends";

    public int DefaultCount => 20000;

    public IReadOnlyList<(string Name, string Description)> Options =>
    [
        (NudgeOption, "Shares of a ball's radius, comma separated: each shot is also played with every ball moved so far, to see " +
            "how often the table still agrees with itself and the look-ahead of the moved balls with the table"),
        (TurnOption, "Angles in radians, comma separated: the same with the stroke turned by so much instead"),
        (FloorsOption, $"\"{SampledFloors}\" (the default) fails a run only on more misses than the luck of its shots explains; " +
            $"\"{ExactFloors}\" holds each share to its floor with no room, for a run that reaches the floor itself"),
    ];

    public void Configure(IReadOnlyDictionary<string, string> settings)
    {
        nudges = Shares(settings, NudgeOption);
        turns = Shares(settings, TurnOption);
        isExact = settings.GetValueOrDefault(FloorsOption, SampledFloors) switch
        {
            SampledFloors => false,
            ExactFloors => true,
            var other => throw new ArgumentException($"{FloorsOption} takes {SampledFloors} or {ExactFloors}, not \"{other}\""),
        };
    }

    // Smallest first, so that a miss counts as steady up to a change only if the table kept to its outcome under every one.
    private static double[] Shares(IReadOnlyDictionary<string, string> settings, string option) =>
        !settings.TryGetValue(option, out string? text)
            ? []
            : [.. text.Split(',').Select(share =>
                double.TryParse(share, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value > 0 && value < 1
                    ? value
                    : throw new ArgumentException($"{option} takes numbers above 0 and below 1, not \"{share}\""))
                .Order()];

    private IEnumerable<string> Changes =>
        nudges.Select(nudge => Change("moved", nudge)).Concat(turns.Select(turn => Change("turned", turn)));

    private static string Change(string how, double share) => Invariant($"{how} by {share:R}");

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
                List<string> faults = Play(game, soakCase, shot, report);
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
        Judge(report, "shots of up to three contacts", LeastSimpleShare, Simple);
        Judge(report, "shots", LeastShare, Kinds);

        string figures = Invariant($"{all} shots; the look-ahead foresaw the pots and the first ball hit in ") +
            Figures(report, Foreseen);
        if (!Changes.Any())
            return figures;

        List<string> lines = [figures, $"the look-ahead on a bare table as struck foresaw {Figures(report, ForeseenAlone)}"];
        lines.AddRange(RestShares.Select(share =>
            Invariant($"it foresaw them with every ball at rest within {share:G3} of a radius of the table's in ") +
            Figures(report, RestWithin(share))));
        foreach (double nudge in nudges)
        {
            double moved = (double)report[Moved(nudge)] / Math.Max(report[Moved(0)], 1);
            lines.Add(Invariant($"every ball moved by {nudge:G3} of a radius ({moved:P2} of them shifted at all): ") +
                ChangeFigures(report, Change("moved", nudge)));
        }

        foreach (double turn in turns)
            lines.Add(Invariant($"the stroke turned by {turn:G3} of a radian: ") + ChangeFigures(report, Change("turned", turn)));
        return string.Join(";\n", lines);
    }

    private void Judge(SoakReport report, string what, double floor, params string[] kinds)
    {
        long shots = kinds.Sum(kind => report[kind]);
        long missed = shots - kinds.Sum(kind => report[$"{kind}, {Foreseen}"]);
        if (shots < LeastSample)
            return;

        if (isExact && Share(report, Foreseen, kinds) < floor)
            report.Fail(Invariant($"The look-ahead is wrong about too many {what}: {missed} of {shots}, below {floor:P2}"));
        if (isExact)
            return;

        long most = MostMisses(shots, 1 - floor, ChanceOfAFalseAlarm);
        if (missed > most)
        {
            report.Fail(Invariant($"The look-ahead is wrong about too many {what}: {missed} of {shots}, where one that foresees ") +
                Invariant($"{floor:P2} of them misses at most {most} in all but {ChanceOfAFalseAlarm:P1} of runs"));
        }
    }

    /// <summary>The fewest misses that so many shots exceed with no more than the given chance, at that share of misses.</summary>
    /// <remarks>The binomial distribution, summed from no miss upwards in logarithms: its first terms are too small for a double on long runs.</remarks>
    public static long MostMisses(long shots, double missShare, double chance)
    {
        double logTerm = shots * double.LogP1(-missShare);
        double logAtMost = logTerm;
        long most = 0;
        for (; most < shots && -double.ExpM1(logAtMost) > chance; most++)
        {
            logTerm += Math.Log((shots - most) / (most + 1.0) * missShare / (1 - missShare));
            logAtMost = Math.Max(logAtMost, logTerm) + double.LogP1(Math.Exp(-Math.Abs(logAtMost - logTerm)));
        }

        return most;
    }

    private static string ChangeFigures(SoakReport report, string change) =>
        $"the table agreed with itself in {Figures(report, Same(change))}; " +
        $"the look-ahead of the change foresaw {Figures(report, ForeseenChanged(change))}; " +
        $"of the shots that the look-ahead missed, the table kept to its outcome under every change of this kind up to this " +
        $"one in {Tally(report, MissedSteady(change))} of {Tally(report, MissedAlone)}";

    // The share of all shots, by kind and by layout, that were counted as what.
    private static string Figures(SoakReport report, string what)
    {
        var byKind = Kinds.Select(kind => Figure(report, what, kind, $"with {kind}"));
        var byLayout = Layouts.Select(layout => Figure(report, what, layout.ToString(), layout.ToString()));
        return Invariant($"{Share(report, what, Kinds):P2} of all: ") +
            $"{string.Join(", ", byKind)}; by layout {string.Join(", ", byLayout)}";
    }

    // How many shots were counted as what, of all and by kind.
    private static string Tally(SoakReport report, string what) =>
        $"{Kinds.Sum(kind => report[$"{kind}, {what}"])} " +
        $"({string.Join(", ", Kinds.Select(kind => $"{report[$"{kind}, {what}"]} {kind}"))})";

    private static string Figure(SoakReport report, string what, string kind, string name) =>
        Invariant($"{Share(report, what, kind):P2} of {report[kind]} {name}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static string[] Kinds => [Simple, Middling, Busy];

    private static ShotLayout LayoutOf(SoakCase soakCase) => Layouts[soakCase.Index % Layouts.Length];

    private static string RestWithin(double share) => Invariant($"at rest within {share:R}");

    private static string MissedSteady(string change) => $"missed, the table steady up to {change}";

    private static string Same(string change) => $"the same when {change}";

    private static string ForeseenChanged(string change) => $"foreseen when {change}";

    // Of 0, every ball that a move was tried on.
    private static string Moved(double nudge) => Invariant($"balls moved by {nudge:R}");

    private static double Share(SoakReport report, string what, params string[] kinds) =>
        (double)kinds.Sum(kind => report[$"{kind}, {what}"]) / Math.Max(kinds.Sum(kind => report[kind]), 1);

    private static string KindOf(ShotOutcome outcome) => (outcome.BallContacts + outcome.CushionContacts) switch
    {
        <= MostSimpleContacts => Simple,
        <= MostMiddlingContacts => Middling,
        _ => Busy,
    };

    // One battle with every ball serves a table's cases: each takes off the balls that it does not need. They start in a
    // column on the cloth, down the middle or beside an island there, since the game refuses a map with a ball off it.
    private static void Open(HeadlessPlunko game, TableShape shape)
    {
        string map = $"{shape.Index}_02_soak";
        float column = shape.Islands.Length > 0 ? BesideIsland : 0;
        GameDefine.G_fStaticBallScale = shape.BallScale;
        game.InstallMap(
            map, MapFile.Create(shape, GameDefine.ballPrefabDict.Keys.Select(id => new Vector2(column, 0.1f * id - 0.8f))));
        game.OpenTable(new DungeonModel { Id = 1, BattleCfg = map, SceneName = SceneLoader.KBattleScene });
        game.Post(MsgId.battle_setMaxVelocity, RandomShot.MaxVelocity);
    }

    private List<string> Play(HeadlessPlunko game, SoakCase soakCase, RandomShot shot, SoakReport report)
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
        Vector2 endPoint = balls.ballEndPoint;
        ShotOutcome outcome = twin.ShootAt(endPoint, power, shot.Spin, RandomShot.MaxVelocity);

        game.Post(MsgId.ui_shootPower, power);
        try
        {
            game.RunUntilRoundEnd();
        }
        catch (TimeoutException failure)
        {
            return [failure.Message];
        }

        string[] kinds = [KindOf(outcome), LayoutOf(soakCase).ToString()];
        Array.ForEach(kinds, kind => report.Count(kind));
        Count(report, kinds, Foreseen, Foresees(balls.getRealImitate(), outcome));
        var faults = FaultsAtRest(balls, twin, shot.Level).ToList();
        if (Changes.Any())
            PlayChanged(soakCase, shot, (outcome, twin.Layout()), endPoint, power, kinds, report);
        return faults;
    }

    // The stroke that the battle played, again on bare tables and in look-aheads of their own, as it was and with every ball
    // moved or the stroke turned. How often the table parts from itself when the balls lie a hair away bounds what a
    // look-ahead that does not step this very table can foresee.
    private void PlayChanged(
        SoakCase soakCase, RandomShot shot, (ShotOutcome Outcome, Dictionary<int, Vector2> AtRest) played, Vector2 endPoint,
        float power, string[] kinds, SoakReport report)
    {
        var outcome = played.Outcome;
        var table = new HeadlessTable(shot.Level, shot.BallScale);
        Vector2 velocity = table[0].VelocityTowards(endPoint, power, RandomShot.MaxVelocity);
        var lookAhead = LookAhead(shot, velocity, endPoint);
        bool isMissed = !Foresees(lookAhead, outcome);
        Count(report, kinds, ForeseenAlone, !isMissed);
        Count(report, kinds, MissedAlone, isMissed);
        report.Count(Moved(0), shot.Level.ball.Count);

        // How far the look-ahead's rest lies from the table's, where it foresaw the shot: the size of its own error, to set
        // beside the changes under which the table itself parts from its outcome.
        float radius = MapFile.BallRadius * shot.BallScale;
        float off = isMissed ? float.PositiveInfinity
            : played.AtRest.Select(ball => Planar.Distance(ball.Value, lookAhead.getBallPos(ball.Key))).DefaultIfEmpty().Max()
                / radius;
        foreach (double within in RestShares)
            Count(report, kinds, RestWithin(within), off <= within);

        bool isSteady = true;
        foreach (double nudge in nudges)
        {
            var nudged = shot.Nudged(nudge, soakCase.Seed, out int moved);
            report.Count(Moved(nudge), moved);
            PlayChange(nudged, velocity, endPoint, Change("moved", nudge));
        }

        isSteady = true;
        Vector2 white = shot.Level.ball[0].pos.XY();
        foreach (double turn in turns)
            PlayChange(shot, Turned(velocity, turn), white + Turned(endPoint - white, turn), Change("turned", turn));

        void PlayChange(RandomShot changed, Vector2 stroke, Vector2 aim, string change)
        {
            var again = new HeadlessTable(changed.Level, changed.BallScale).Shoot(stroke, shot.Spin, RandomShot.MaxVelocity);
            bool isSame = IsSame(again, outcome);
            isSteady &= isSame;
            Count(report, kinds, Same(change), isSame);
            Count(report, kinds, ForeseenChanged(change), Foresees(LookAhead(changed, stroke, aim), outcome));
            Count(report, kinds, MissedSteady(change), isMissed && isSteady);
        }
    }

    // Worked in doubles, so that the turn is not lost in rounding before the result is.
    private static Vector2 Turned(Vector2 vector, double angle) => new(
        (float)(vector.X * Math.Cos(angle) - vector.Y * Math.Sin(angle)),
        (float)(vector.X * Math.Sin(angle) + vector.Y * Math.Cos(angle)));

    private static RealTimeImitate LookAhead(RandomShot shot, Vector2 velocity, Vector2 endPoint)
    {
        var lookAhead = new RealTimeImitate();
        lookAhead.Init(shot.Level, shot.BallScale);
        lookAhead.Shoot(velocity, shot.Spin + GameDefine.hitPointOffset, endPoint, RandomShot.MaxVelocity);
        return lookAhead;
    }

    private static void Count(SoakReport report, string[] kinds, string what, bool isSo)
    {
        foreach (string kind in kinds)
            report.Count($"{kind}, {what}", isSo ? 1 : 0);
    }

    // As the soak judges the look-ahead: the same balls potted, the white ball's among them, and the same first ball hit.
    private static bool IsSame(ShotOutcome outcome, ShotOutcome other) =>
        outcome.Pots.Select(pot => pot.BallId).ToHashSet().SetEquals(other.Pots.Select(pot => pot.BallId))
        && outcome.FirstBallHit == other.FirstBallHit;

    private static bool Foresees(RealTimeImitate imitate, ShotOutcome outcome) =>
        outcome.Pots.Select(pot => pot.BallId).ToHashSet().SetEquals(imitate.intoHoleInfoDict.Keys)
        && outcome.FirstBallHit == FirstBallHit(imitate);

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
