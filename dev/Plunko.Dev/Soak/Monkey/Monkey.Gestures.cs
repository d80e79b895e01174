/*
 * Draws and performs the monkey's single gestures, from plain presses and drags to shots, pauses
 * and jumps of the clock. RandomGesture lets a little time run, then picks one gesture by weight
 * and by what the screen offers. Each gesture acts at once and returns a text of what it did, with
 * the values drawn. They share one random source, so an added or dropped draw changes the course
 * of everything after it.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;

namespace Plunko.Dev.Soak;

public sealed partial class Monkey
{
    /// <summary>
    /// Exclusive, as the bound of a draw: the gaps run from 0 to 7 frames.
    /// </summary>
    private const int LongestDoublePressGap = 8;

    private static bool IsAtCampaignTable =>
        Controller.UI.IsPresent(ViewId.BattlePanel) && BattleController.Instance is { isGameRun: true, IsMatch: false };

    // In every third sitting: the others press "leave" long before a match can end.
    private bool IsSeeingMatchThrough =>
        Options.Seed % 3 == 0 && Controller.UI.IsPresent(ViewId.PvpBattlePanel) && CanPress("pause");

    private string RandomGesture()
    {
        Device.CollectsAds = random.Next(4) > 0;
        Run(random.Next(8) == 0 ? random.NextDouble() * 2 : random.NextDouble() * 0.15);
        // The first arm that fits wins, so the order matters: held answers come before all else,
        // and an arm whose condition fails passes the draw on to those below. A draw of 25 shoots
        // nine times in ten where Power can be pressed; otherwise, with no search or match on
        // screen, it ends at PressOnwards. Draws of 198 are split again between two rare gestures.
        return random.Next(200) switch
        {
            _ when isHoldingAnswers => PressAsTheAnswersAreRead(),
            < 120 when CanPress("Power") && random.Next(10) > 0 => Shoot(),
            < 170 when Controller.UI.IsPresent(ViewId.PvpMatchView) => Wait(),
            < 196 when IsSeeingMatchThrough => CanPress("Power") ? Shoot() : Wait(),
            < 30 => PressOnwards(),
            < 110 => PressAny(),
            < 140 => DoublePress(),
            < 152 => $"{PressAny()}, at once {PressAny()}",
            < 170 => TapAnywhere(),
            < 194 => DragAnywhere(),
            < 198 => Wheel(),
            198 when random.Next(2) == 0 => Minimise(),
            198 => LoseTheConnection(),
            _ => PassTime(),
        };
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private Pressable? AnyControl() => Pressables is [_, ..] controls ? controls[random.Next(controls.Count)] : null;

    private string PressAny()
    {
        if (AnyControl() is not { } control)
            return TapAnywhere();

        Tap(control.Point);
        return $"press {control}";
    }

    // Towards a level, which an even draw among a screen's controls would seldom reach.
    private string PressOnwards()
    {
        // Best first. The Max names the first level when the last opened id is still below it.
        string[] onwards = ["Entry_Start", "Result_Next", $"Level{Math.Max(DataBase.Dungeon.LastOpenedDungeonId, LevelIds.First)}", "close"];
        if (FirstOf(onwards) is not { } control)
            return PressAny();

        Tap(control.Point);
        return $"press {control}";
    }

    private Pressable? FirstOf(string[] names)
    {
        var controls = Pressables;
        // The order of the names decides, not that of the controls; among controls of one name the
        // last in the list is taken.
        return names.Select(name => controls.FindLast(control => control.IsCalled(name))).FirstOrDefault(found => found != null);
    }

    private string Wait()
    {
        Run(1);
        return "wait";
    }

    private string DoublePress()
    {
        var control = AnyControl();
        var (point, gap) = (control?.Point ?? Anywhere(), random.Next(LongestDoublePressGap));
        Tap(point);
        Step(gap);
        Tap(point);
        return $"press {control} twice, {gap} frames apart";
    }

    private string TapAnywhere()
    {
        var point = Anywhere();
        Tap(point);
        return $"tap {point:F0}";
    }

    private string DragAnywhere()
    {
        // About half of the drags start on a control, if there is one, so that presses which turn
        // into drags are tried too.
        var (from, to) = (random.Next(2) == 0 ? AnyControl()?.Point ?? Anywhere() : Anywhere(), Anywhere());
        Drag(from, to, frames: random.Next(1, 12));
        return $"drag {from:F0} to {to:F0}";
    }

    private string Wheel()
    {
        TurnWheel(Anywhere(), random.Next(-12, 13));
        return "wheel";
    }

    private string Minimise()
    {
        GameLoop.SetPaused(true);
        Run(random.NextDouble() * 20);
        GameLoop.SetPaused(false);
        Step();
        return "minimise and restore";
    }

    // Chests unlock and the day's gift comes round.
    private string PassTime()
    {
        int hours = random.Next(1, 9);
        Time.Advance(TimeSpan.FromHours(hours));
        Step();
        return $"sleep {hours} h";
    }

    // Chance alone would hardly ever win a level, and so never see what lies behind a win.
    private string Shoot()
    {
        bool isHelped =
            IsAtCampaignTable && !Balls.IsBallMove && !Controller.UI.IsPresent(ViewId.GuideView) && random.Next(8) > 0;
        if (isHelped)
            LineUpSitter();

        var top = ControlPlaces.PowerSlider + new Vector2(0, PowerSlider.Height / 2);
        float power = isHelped ? 0.3f : random.NextSingle();
        Drag(top, top - new Vector2(0, power * PowerSlider.Height), frames: 4);
        // One time in three the next gesture follows without the wait, while the balls may still
        // be rolling.
        Run(random.Next(3) == 0 ? 0 : 2.5);
        return isHelped ? "shoot a sitter" : $"shoot at {power:F2}";
    }

    private void LineUpSitter() => Do(() =>
    {
        var physics = BattleController.Instance.phyMgr!;
        var pocket = physics.getPocketListener(random.GetItems(physics.sceneConfig.pocket.ToArray(), 1)[0].pocketId)!.Node;
        var (mouth, inwards) = (pocket.Position.XY(), pocket.Right.XY());
        var onTable = Balls.GetBallList().Where(ball => !ball.inHole && ball.id != 0).OrderBy(ball => ball.id).ToList();
        // Ball 0 is left out and the lowest id left on the table is the target. Another ball
        // within 0.62 of the mouth could stand in the way, as ball 0 goes 0.5 from it; the table
        // then stays as it is, and the shot is still made.
        if (onTable.Count == 0 || onTable.Skip(1).Any(ball => Vector2.Distance(ball.ballBody.GetPosition(), mouth) < 0.62f))
            return;

        // Both balls go on one line out of the pocket, the target at 0.28 and ball 0 behind it at
        // 0.5, so aiming at the mouth sends the shot straight through the target.
        Balls.PlaceBall(0, mouth + inwards * 0.5f);
        Balls.PlaceBall(onTable[0].id, mouth + inwards * 0.28f);
        Balls.AimAtPos(mouth);
    });
}
