using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Dev.Matches;

/// <summary>
/// Finds its way to a match and plays it, all through the pointer. It never steps the game, so two can play at once:
/// a routine yields, frame by frame, where the finger is, or null while it is lifted.
/// </summary>
public sealed partial class MatchBot(HeadlessPlunko game)
{
    private const double GlanceSeconds = 0.4;

    private Random random = new(0);
    private IEnumerator<Vector2?>? routine;
    private bool isTakingTurn;

    /// <summary>It will pay for a match. Whoever watches its gold clears this once it has.</summary>
    public bool WantsMatch { get; set; }

    /// <summary>The match it wants is against the same opponent again.</summary>
    public bool WantsSameOpponent { get; set; }

    /// <summary>Now and then it lets the clock run out, shoots at the last moment or changes its cue.</summary>
    public bool HasWhims { get; set; }

    /// <summary>It leaves the pointer alone.</summary>
    public bool IsIdle { get; set; }

    public static bool IsInLobby => Controller.UI.IsPresent(ViewId.MainPanel) && PvpNetMsgMgr.G_bIsNeedNetConnect;

    private static PvpBatMgr Match => PvpBatMgr.Instance;

    private static bool IsOwnMove => Match.IsGameInBattleScene() && Match.IsTurnToMe() && Match.IsAiming;

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Call before each frame.</summary>
    public void Act()
    {
        if (IsIdle)
            return;

        if (isTakingTurn && !IsOwnMove)
            (routine, isTakingTurn) = (Wait(GlanceSeconds).GetEnumerator(), false);
        while (routine?.MoveNext() != true)
        {
            isTakingTurn = IsOwnMove && !PvpNetMsgMgr.G_bIsShowNetBreakTipsUI;
            routine = InOrder(() => Wait(GlanceSeconds), isTakingTurn ? TakeTurn : Navigate).GetEnumerator();
        }

        Pointer.Report(routine.Current ?? Pointer.Position, isDown: routine.Current != null);
    }

    private static IEnumerable<Vector2?> Wait(double seconds)
    {
        double end = Clock.Time + seconds;
        return While(() => Clock.Time < end).Prepend(null);
    }

    private static IEnumerable<Vector2?> While(Func<bool> condition)
    {
        while (condition())
            yield return null;
    }

    /// <summary>Each step is thought out only when the one before has ended.</summary>
    private static IEnumerable<Vector2?> InOrder(params Func<IEnumerable<Vector2?>>[] steps) =>
        steps.SelectMany(step => step().Append(null));

    private IEnumerable<Vector2?> Navigate() => NextButton() is { } name ? Tap(name) : Match.IsAiming ? ChangeCue() : [];

    private string? NextButton()
    {
        if (Match.IsGameInBattleResultUI())
            return !WantsMatch ? null : WantsSameOpponent ? "Match_PlayAgain" : "Match_Rematch";
        if (Controller.UI.IsPresent(ViewId.StartupView))
            return PvpNetMsgMgr.IsNeedCheckReconnect() ? null : "Startup_Start";
        if (!Controller.UI.IsPresent(ViewId.MainPanel))
            return null;
        return !IsInLobby ? "Main_Match" : WantsMatch ? "Stake_1" : null;
    }

    private IEnumerable<Vector2?> Tap(string name, Vector2 offset = default)
    {
        if (game.Pressables.FindLast(pressable => pressable.IsCalled(name)) is not { } found)
            yield break;

        yield return found.Point + offset;
        yield return null;
    }
}
