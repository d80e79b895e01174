/*
 * Plays a full match between two seats joined by a local hall, and shoots the first seat's
 * screens. The script steers by making that seat's bot idle or active, and by choosing when the
 * opponent starts to search. The local Shoot runs the hall until a condition holds, so both seats
 * move on together.
 */
using Plunko.Dev.Headless;
using Plunko.Dev.Matches;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;

namespace Plunko.Dev.Gallery;

/// <summary>The match tab, and a match against a second game from the search to its result.</summary>
public sealed class MatchScript : IGalleryScript
{
    private const int Seed = 4;
    private const double LongestMatch = 3600;

    private static PvpBatMgr Match => PvpBatMgr.Instance;

    public void Run(Studio studio)
    {
        using var hall = new MatchHall();
        using var folder = new TemporaryFolder();
        using var game = new MatchSeat(studio.Options, hall.ServerList);
        using var opponent = SeatHandle.Start(folder.Path, seed: 2, hall.Now, hall.ServerList);
        hall.Seats.AddRange(new SeatHandle(game), opponent);
        hall.RunUntil(() => game.IsAtRest() && opponent.IsAtRest());

        game.Do(FillChestSlots);
        game.Seek(Seed, frameRate: 30, isSameOpponent: false, hasWhims: false);
        // The bot must hold still while the match tab is shot; once released below, it starts the
        // search.
        game.Bot.IsIdle = true;
        Shoot("MainPanel-match", after: 3);
        game.Bot.IsIdle = false;
        Shoot("PvpMatchView", () => Controller.UI.IsPresent(ViewId.PvpMatchView), after: 2.2);
        // The opponent joins after the searching picture is taken, as a match would otherwise end
        // the search too early.
        opponent.Seek(Seed, 30, false, false);
        Shoot("PvpMatchView-found", () => !game.Bot.WantsMatch, after: 0.9);
        Shoot("PvpMatchView-pot", after: 1.5);

        Shoot("PvpBattlePanel-break", () => Match.IsAiming, after: 0.35);
        Shoot("PvpBattlePanel-opponent", () => Match.IsAiming && !Match.IsTurnToMe() && BallsDown() > 1, after: 0.6);
        hall.RunUntil(() => Match.IsAiming && Match.IsTurnToMe() && BallsDown() > 3, LongestMatch);
        // With the bot idle on its own turn the shot clock runs down. That yields the picture with
        // under 4 seconds left and then the foul, when the turn passes to the opponent.
        game.Bot.IsIdle = true;
        Shoot("PvpBattlePanel", after: 8);
        Shoot("PvpBattlePanel-hurry", () => Match.TurnSeconds - Match.GetRndCntShotTime() < 4);
        Shoot("PvpBattlePanel-foul", () => !Match.IsTurnToMe(), after: 0.6);
        game.Bot.IsIdle = false;

        Shoot("PvpResultView-pot", Match.IsGameInBattleResultUI, after: 0.7);
        opponent.Seek(Seed, 30, true, false);
        Shoot("PvpResultView", after: 4);

        // Waits for the condition, or not at all when there is none, then runs for the extra
        // seconds before the shot. LongestMatch bounds the wait, and the name goes along with it.
        void Shoot(string name, Func<bool>? when = null, double after = 0)
        {
            hall.RunUntil(when ?? (() => true), LongestMatch, name);
            hall.Run(after);
            studio.Shoot(name);
        }

        int BallsDown() => game.Balls.GetBallList().Count(ball => ball.inHole);
    }

    /// <summary>
    /// Puts the three slots in three states: slot 0 available, slot 1 unlocking for another 2750
    /// seconds (45 minutes 50), and slot 2 as added. The event goes out last, so the list refreshes
    /// from the finished data.
    /// </summary>
    private static void FillChestSlots()
    {
        foreach (var (slot, chestId) in (ReadOnlySpan<(int, int)>)[(0, 3), (1, 2), (2, 1)])
            DataBase.Chest.AddPvpChest(slot, chestId, fragmentPoolId: 1);
        DataBase.Chest.SetPvpChestAvailable(0);
        DataBase.Chest.UnlockPvpChest(1, TimeHelper.ClientNowSeconds + 2750);
        EventBus.Send(BusEventName.RefreshPvpChestList);
    }
}
