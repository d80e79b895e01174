using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using Plunko.Game.Physics;

namespace Plunko.Dev.Soak;

// At the table. The shots are those of the bot by which the levels' difficulty is measured.
public sealed partial class CampaignBot
{
    private const double HintChance = 0.5;

    /// <summary>How far off the hinted line a careless hand with a mouse may be.</summary>
    private const float OneShotDegrees = 4;

    private const int NudgesConsidered = 24;

    /// <summary>How far beside a ball's centre a nudge may be aimed, which is enough to cut it along a cushion.</summary>
    private const float NudgeDegrees = 40;

    private static battleConfig Map => BattleController.Instance.phyMgr!.sceneConfig;

    private void TakeShot()
    {
        Count("shots");
        if (Map.hitParams.isOneShot && GameUIMgr.G_PveBattleShotId == 0 && (retries > 0 || Feels(HintChance)))
        {
            FollowTheHint();
            return;
        }

        var table = new SimulatedTable(Map);
        var layout = Balls.Layout();
        foreach (var ball in table.Balls)
            table.Simulator.SyncBall(ball.id, layout.GetValueOrDefault(ball.id, ball.pos), inHole: !layout.ContainsKey(ball.id));

        var rules = LevelRules.Of(Level!);
        var stroke = new HumanBot(table, rules, random).Choose();
        if (!IsFair(table, rules, stroke))
            stroke = FairNudge(table, rules) ?? stroke;

        float fullSpeed = CueUtils.GetCueMaxVelocity(DataBase.User.UsingCueId);
        Strike(Planar.Direction(stroke.Angle), stroke.Power * MapFile.CueSpeed / fullSpeed);
    }

    private static bool IsFair(SimulatedTable table, LevelRules rules, Stroke stroke) =>
        rules.AllowsAll(table.Foresee(stroke.Velocity), table.BallsLeft.Select(ball => ball.id));

    /// <summary>
    /// A player who sees the aim line run a ball into a barred pocket tries another touch. Without one, a ball in the
    /// jaws of such a pocket would drop at every knock, and each revival would put it back there.
    /// </summary>
    private Stroke? FairNudge(SimulatedTable table, LevelRules rules)
    {
        var white = table.White.pos;
        var targets = table.BallsLeft.Select(ball => ball.pos).ToList();
        for (int i = 0; i < NudgesConsidered && targets.Count > 0; i++)
        {
            var target = targets[random.Next(targets.Count)];
            var direction = Planar.RotateDegrees(target - white, NudgeDegrees * (2 * random.NextSingle() - 1));
            var idea = Stroke.Along(direction, 0.15f + 0.6f * random.NextSingle());
            if (IsFair(table, rules, idea))
                return idea;
        }

        return null;
    }

    private void FollowTheHint()
    {
        Press("Hint");
        Run(2);
        var stored = Map.hitParams;
        Strike(
            Planar.RotateDegrees(stored.direction.XY(), OneShotDegrees * (2 * random.NextSingle() - 1)),
            float.Lerp(stored.MinPower + 0.01f, 1.1f, random.NextSingle()));
        RunUntil(() => Controller.UI.IsPresent(ViewId.SettlementView), what: "the hinted shot wins");
        Count("hinted wins");
    }

    private void Strike(Vector2 direction, float power)
    {
        try
        {
            AimAt(PositionOf(0) + direction);
        }
        catch (InvalidOperationException) when (Controller.UI.IsPresent(ViewId.RevivalView))
        {
            // The level's time ran out under the player's hand.
            return;
        }

        if (!Controller.UI.IsPresent(ViewId.RevivalView))
            PullPower(power);
    }
}
