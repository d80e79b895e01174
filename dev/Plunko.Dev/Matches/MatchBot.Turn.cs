/*
 * Plays one turn as a sequence of finger positions, one a frame, with null for a lifted finger.
 * TakeTurn chains the steps through InOrder, which calls a step only when the one before has
 * ended, so each decides on the table as it then is. A turn is dropped midway once the move is no
 * longer the bot's; ChangeCue and ChooseSpin therefore first close their view if it is still open.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Match;
using Plunko.Game.Physics;

namespace Plunko.Dev.Matches;

// One turn: ball in hand, spin, aim and power. It takes the pot that the robot would.
public sealed partial class MatchBot
{
    private const double DawdleChance = 0.03;
    /// <summary>
    /// Drawn at each call of ChangeCue, which Navigate also makes while the match is aiming and
    /// there is no button to press.
    /// </summary>
    private const double CueChangeChance = 0.05;
    private const double SpinChance = 0.25;
    private const int DragFrames = 12;

    private static Vector2 TableCentre => GameDefine.G_sVecSceneOffset.XY();

    private static bool IsBreak => PvpNetMsgMgr.G_iPvpShotRndId == 0;

    private static IEnumerable<Vector2?> Drag(Vector2 from, Vector2 to) =>
        Enumerable.Range(0, DragFrames + 1).Select(frame => (Vector2?)Vector2.Lerp(from, to, (float)frame / DragFrames));

    /// <summary>
    /// Power 0.5 is the slider's middle; 0 and 1 lie half a height to either side, 0 on the
    /// positive one.
    /// </summary>
    private static Vector2 OnSlider(float power) =>
        ControlPlaces.PowerSlider + new Vector2(0, PowerSlider.Height * (0.5f - power));

    private IEnumerable<Vector2?> TakeTurn() => InOrder(ChangeCue, Dawdle, PlaceWhiteBall, ChooseSpin, Shoot);

    private bool HasWhim(double chance) => HasWhims && random.NextDouble() < chance;

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    private IEnumerable<Vector2?> ChangeCue()
    {
        if (Controller.UI.IsPresent(ViewId.SelectCueView))
            return Tap("SelectCue_Done");
        if (!HasWhim(CueChangeChance))
            return [];

        string other = Config.Items.Get(DataBase.Bag.GetCues().First(cueId => cueId != DataBase.User.UsingCueId))!.Name;
        return InOrder(() => Tap("Cues"), () => Wait(GlanceSeconds), () => Tap(other), () => Tap("SelectCue_Done"));
    }

    private IEnumerable<Vector2?> Dawdle()
    {
        // The clock then runs out somewhere in the moves that follow, or just after them.
        float spare = HasWhim(DawdleChance) ? Between(0, 1.5f) : float.MaxValue;
        // Without the whim, spare exceeds any time left and the wait ends at once.
        return While(() => Match.TurnSeconds - Match.GetRndCntShotTime() > spare);
    }

    private IEnumerable<Vector2?> PlaceWhiteBall()
    {
        if (game.Balls.m_whiteBallState != whiteBallState.intoHole)
            return [];

        // Both spots end up relative to the table's centre; the simulator answers in scene
        // coordinates.
        var spot = IsBreak
            ? new Vector2(Between(-0.3f, 0.3f), Between(-0.8f, -0.6f))
            : game.Balls.getRealImitate().selectWhiteBallValidPos(out _) - TableCentre;
        return Drag(HeadlessPlunko.ScreenOf(game.PositionOf(0)), HeadlessPlunko.ScreenOf(spot));
    }

    private IEnumerable<Vector2?> ChooseSpin()
    {
        if (Controller.UI.IsPresent(ViewId.ShotPointView))
            return Tap("Spin_Done");
        if (!HasWhim(SpinChance))
            return [];

        var offset = new Vector2(Between(-60, 60), Between(-160, 160));
        return InOrder(() => Tap("Spin"), () => Wait(GlanceSeconds), () => Tap("Ball", offset), () => Tap("Spin_Done"));
    }

    private IEnumerable<Vector2?> Shoot()
    {
        var (point, power) = ChooseShot();
        // The null lifts the finger between aiming and the slider; the one that InOrder appends
        // lets the slider go at the chosen power.
        return game.SweepTo(point).Select(finger => (Vector2?)finger).Append(null).Concat(Drag(OnSlider(0.02f), OnSlider(power)));
    }

    private (Vector2 Point, float Power) ChooseShot()
    {
        var balls = game.Balls;
        var simulator = balls.getRealImitate();
        int pocketId = simulator.getGoodsPocket(out var point, out int ballId, out _);
        // A shot power of 0.5 becomes 0.6, 0.1 is raised to 0.2 and 0.9 is cut to 1.
        if (ballId > 0 && !IsBreak)
            return (point - TableCentre, Math.Clamp(balls.GetShotPow(ballId, pocketId) * 1.2f, 0.2f, 1));

        // False sorts before true, so the nearest ball with a free line wins, and a blocked one
        // only if none is free. On the break only distance counts. With no valid ball, the eight
        // is the target.
        var target = balls.Layout().Keys.Where(Match.CheckBallIsValid)
            .OrderBy(id => !IsBreak && simulator.CheckBallBallLineBlock(0, id, out _))
            .ThenBy(id => Planar.Distance(game.PositionOf(id), game.PositionOf(0)))
            .DefaultIfEmpty(BallGroups.Eight).First();
        return (game.PositionOf(target) + new Vector2(Between(-0.01f, 0.01f), 0), IsBreak ? 1 : Between(0.5f, 0.9f));
    }
}
