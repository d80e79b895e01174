using Plunko.Game.Framework;

namespace Plunko.Dev.Soak;

// From wherever the monkey has got to, a player must reach a working main menu by the plain ways out alone.
public sealed partial class Monkey
{
    private const double PatienceSeconds = 120;

    /// <summary>What a player who wants to leave would press, best first.</summary>
    private static readonly string[] WaysOut =
    [
        "NetBreak_Home", "Ok", "Pause_Home", "home", "close", "back", "Spin_Done", "SelectCue_Done", "Revival_Replay",
        "WellDone_Start", "Startup_Start", "pause",
    ];

    private void FindTheWayHome()
    {
        if (isHoldingAnswers)
            ReadTheAnswers();
        string before = string.Join("\n    ", trail);
        for (double end = Clock.Time + PatienceSeconds; !CanPress("settings") || !CanPress("Main_Campaign");)
        {
            if (Clock.Time > end)
            {
                throw new TimeoutException($"There is no way out. These can be pressed: {string.Join(", ", Pressables)}\n"
                    + $"  the way home began after:\n    {before}");
            }

            Act(StepTowardsHome);
        }

        Count("ways home");
    }

    private string StepTowardsHome()
    {
        var wayOut = FirstOf(WaysOut);
        if (wayOut != null)
            Tap(wayOut.Point);
        else if (Controller.UI.IsPresent(ViewId.GuideView))
            FollowTheGuide();

        Run(0.5);
        return $"leave by {wayOut?.ToString() ?? "waiting"}";
    }
}
