using Plunko.Dev.Matches;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Dev.Soak;

// The server's answers to a login or a resume land in any frame, also in the one of a press; and a search on a live
// connection always ends in a match, because the server offers the robot when nobody else comes.
public sealed partial class Monkey
{
    private const int MeanLoginsBetweenHolds = 2;
    private const int FramesAroundThePress = 3;

    // A cut comes this many gestures at most into the sitting's first match, so that it seldom finds the sitting closed.
    private const int LongestWaitForTheCut = 12;

    // The game tries again at its next heartbeat, which comes a second after the drop.
    private const double RetrySeconds = 5;

    // Three times the server's wait for the robot, which is less than the game's own deadline: a search that hangs is
    // found here before the game gives it up.
    private static readonly double SearchPatience = 3 * MatchHall.RobotAfter.TotalSeconds;

    private bool isHoldingAnswers;
    private double? searchingSince;
    private int? gesturesToTheCut;
    private bool hasCut;

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    private static bool IsLoggingInOrResuming =>
        Net.IsAskingServerList || Net._myNetState == Game.Match.KvPlayerNetState.TryConnect
        || (Net.CheckNetIsOk() && !Net.IsInStepWithServer);

    // The start-up screen logs in by itself when there is a match to resume, and its Start press may come at any moment.
    private static bool IsResumeAtStartup => Controller.UI.IsPresent(ViewId.StartupView) && PvpNetMsgMgr.IsNeedCheckReconnect();

    // The game holds answers only while a resumed match's table loads, and takes whatever is held when the robot's table
    // is ready for older than the table, and drops it; a login answer held then would leave the connection half made.
    private static bool CanHold => !PvpNetMsgMgr.G_bNeedPushMsgRecv && !Net.IsEnteringMatch;

    // Held as a resume holds them, so that the next gesture can have them read a few frames before or after a press.
    private void MayHoldTheAnswers()
    {
        if (isHoldingAnswers || !CanHold)
            return;
        if (!IsResumeAtStartup && (!IsLoggingInOrResuming || random.Next(MeanLoginsBetweenHolds) != 0))
            return;

        HoldTheAnswers();
    }

    private void HoldTheAnswers()
    {
        Do(() => PvpNetMsgMgr.G_bNeedPushMsgRecv = true);
        isHoldingAnswers = true;
        if (Net._myNetState == Game.Match.KvPlayerNetState.TryConnect)
            Count("logins held");
    }

    // Chance alone seldom loses a connection in a short round, and a login held over a press needs a login to hold.
    private bool IsTimeForTheCut()
    {
        if (hasCut || !Net.CheckNetIsOk() || !PvpNetMsgMgr.IsNeedCheckReconnect() || !CanHold)
            return false;
        gesturesToTheCut ??= random.Next(LongestWaitForTheCut);
        return gesturesToTheCut-- == 0;
    }

    // Once a sitting, in its first match: the connection is lost, and the login that mends it is held over the next press.
    private string CutAndHoldTheLogin()
    {
        hasCut = true;
        LoseTheConnection();
        PumpUntil(() => !Net.CheckNetIsOk());
        for (double end = Clock.Time + RetrySeconds; Clock.Time < end && !IsLoggingInOrResuming;)
            Step();
        if (!IsLoggingInOrResuming || !CanHold)
            return "lose the connection";

        HoldTheAnswers();
        return "lose the connection, and hold the answers to the login that mends it";
    }

    private string PressAsTheAnswersAreRead()
    {
        var control = FirstOf(["Startup_Start"]);
        if (control == null && IsResumeAtStartup)
        {
            Run(0.1);
            return "wait for Start with the answers held";
        }

        control ??= AnyControl();
        int framesAfter = random.Next(-FramesAroundThePress, FramesAroundThePress + 1);
        if (framesAfter < 0)
        {
            ReadTheAnswers();
            Step(-framesAfter - 1);
        }

        if (control != null)
            Tap(control.Point);
        if (framesAfter >= 0)
        {
            Step(framesAfter);
            ReadTheAnswers();
        }

        Count("answers held");
        return $"press {control?.ToString() ?? "nothing"} as the answers are read, {framesAfter} frames after it";
    }

    private void ReadTheAnswers()
    {
        Do(Net.ClearNetMsgBuff);
        isHoldingAnswers = false;
    }

    // As when the player logs in on another device: the game finds its way back, and a match under way is resumed.
    private string LoseTheConnection()
    {
        if (!Net.CheckNetIsOk())
            return PassTime();

        hall.LogInElsewhere(DataBase.User.Uuid);
        Count("connections lost");
        return "lose the connection";
    }

    // The menu and a table belong to different scenes, so that one never covers the other.
    private static void CheckTheScreens()
    {
        if (Controller.UI.IsPresent(ViewId.MainPanel)
            && (Controller.UI.IsPresent(ViewId.PvpBattlePanel) || Controller.UI.IsPresent(ViewId.BattlePanel)))
            throw new InvalidOperationException($"The main menu is open over a table: {string.Join(' ', Controller.UI.Present)}");
    }

    private void CheckTheSearch()
    {
        CheckTheScreens();
        bool isSearching = Controller.UI.IsPresent(ViewId.PvpMatchView) && Net.IsInStepWithServer && !isHoldingAnswers;
        if (!isSearching)
        {
            searchingSince = null;
            return;
        }

        searchingSince ??= Clock.Time;
        if (Clock.Time - searchingSince > SearchPatience)
            throw new InvalidOperationException($"A search on a live connection has not paired in {SearchPatience} s");
    }
}
