/*
 * Plays one new game from start-up through a level, the menus, a chest and a match, and prints the
 * frame times of each stop. A timed stop goes through Visit, which records the frames of getting
 * there and of a stay afterwards, and keeps the worst in a shared list; Open and Peek are built on
 * it. The steps of Run depend on their order, since each presses buttons of the screen on which
 * the one before it ended. At the end Run prints the view ids that were never noticed and the
 * worst frame of the whole tour.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Match;
using Plunko.Game.Menus;
using Plunko.Server;

namespace Plunko.Benchmarks;

/// <summary>Every screen for the first time, in the order in which a new player meets them, with the frames that follow.</summary>
public sealed class ScreensScene : IFrameScene
{
    /// <summary>
    /// Undefined is put in from the start, so that it is not listed as a view that failed to open.
    /// Views are noted only during the stay of a visit, so one that is gone before the stay begins
    /// counts as not opened.
    /// </summary>
    private readonly HashSet<ViewId> seen = [ViewId.Undefined];
    private readonly List<(string Name, FrameTime Frame)> worst = [];
    private FrameMeter meter = null!;
    private HeadlessPlunko game = null!;

    public void Run(FrameMeter meter)
    {
        this.meter = meter;
        using var server = new BuiltInServer(TimeProvider.System, Log.Exception);
        // The game takes its server list from the built-in server, which is declared outside this
        // block so that it outlives the game.
        using (game = meter.Watch(new HeadlessPlunko(gameConfig: new GameConfig { ServerList = server.GetListUrlAsync, CompilesAhead = true })))
        {
            // The first frame has a figure of its own, and no frame before it to stall.
            game.Step();
            Guide();
            Level();
            Menu();
            Collection();
            Match();
            Console.WriteLine($"not opened: {string.Join(", ", Enum.GetValues<ViewId>().Except(seen))}");
            var (name, frame) = worst.MaxBy(visit => visit.Frame.Whole);
            Console.WriteLine($"screens: worst frame {frame}, {name}; {meter.Memory}");
        }
    }

    private void Guide()
    {
        Visit("start-up", () => game.Run(1.5));
        Visit("guide", () => game.WaitFor<GuideView>());
        Visit("guided shot", () =>
        {
            game.TurnGear(400);
            game.Run(0.8);
            game.PullPower(0.5f);
        });
        // The wait is recorded too, so whatever is left of the guided shot counts towards this
        // visit.
        Visit("well done", () => game.WaitFor<WellDoneView>(), stay: 3.5);
    }

    private void Level()
    {
        // Until the special cue is earned, the day's gift comes already open.
        Visit("daily gift", () => game.GoToMenu());
        Visit("map", () => game.Press("Gift_Take"), stay: 2);
        // Level 2 is pressed while level 1 is still to be won, for the toast; the entry screen
        // then comes from level 1.
        Visit("toast", () => game.Press($"Level{LevelIds.IdOf(2)}"));
        Visit("level entry", () => game.Press($"Level{LevelIds.IdOf(1)}"));
        Visit("level", () => game.Press("Entry_Start"), stay: 2);
        Peek("spin", "Spin", "Spin_Done");
        Peek("choice of cue", "Cues", "SelectCue_Done");
        Peek("pause", "pause", "Pause_Resume");
        // Misses until the view appears, so the script need not know how many the level allows.
        // The frames of all those misses are in this record.
        Visit("revival", () =>
        {
            while (!Controller.UI.IsPresent(ViewId.RevivalView))
                game.Miss();
        });
        // Play has to go on before balls can be potted for the win. These frames fall between two
        // records and are not reported.
        game.Press("Revival_Revive");
        game.Run(1);
        Visit("win", () =>
        {
            // Starts at 1 because ball 0 is the white one.
            for (int id = 1; id < game.Balls.BallCount; id++)
                game.Pot(id, pocketId: 3);
            game.WaitFor<SettlementView>();
        }, stay: 3.5);
        Visit("map after a win", () => game.Press("home"), stay: 6);
    }

    private void Menu()
    {
        Visit("settings", () => game.Press("settings"));
        Peek("language", "Language", "Tips_Ok");
        Peek("privacy", "Settings_Privacy", "Ok");
        game.Press("close");
        Open("free gold", () => Controller.UI.Open(ViewId.GetGoldView));
        Visit("flying coins", () => game.Press("GetGold_Watch"), stay: 2);
        Open("rating", MainPanelController.OpenReview);
        game.Press("close");
        Open("odd table's entry", () => MainPanelController.OpenDungeonInfoView(Config.Dungeons.All.First(row => row.IsAbnormalTable).Id));
        game.Press("close");
    }

    private void Collection()
    {
        Reward[] rewards = [new(ItemId.Gold, 450), new(207, 9)];
        Open("chest", () => Controller.UI.Open(ViewId.ChestView, new ChestVM(rewards)), stay: 3.5);
        // One press for each reward, here two, before the chest can be collected.
        foreach (var _ in rewards)
            Visit("chest's next card", () => game.Press("Chest_Next"), stay: 2);
        game.Press("Chest_Collect");
        Visit("cues", () => game.Press("Main_Cues"));
        Peek("cue fragments", "Cue_FragmentTab", "back");
    }

    private void Match()
    {
        // Fills slot 0 before the tab is shown, so that there is a chest for OpenChestSlot(0) to
        // open.
        game.Do(() => DataBase.Chest.AddPvpChest(0, chestId: 3, fragmentPoolId: 1));
        Visit("match tab", () => game.Press("Main_Match"), stay: 2);
        Visit("chest slot", () => game.OpenChestSlot(0));
        Peek("chest's contents", "Chest_Detail", "close");
        game.Press("close");
        Visit("search", () => game.Press("Stake_1"));
        Visit("match", () => game.WaitFor<PvpBattlePanel>(), stay: 4);
        Visit("pause", () => game.Press("pause"));

        // Leaving ends a match without a result, so the result screen is shown as a won match would show it.
        Visit("leaving", () => game.Press("Leave"), stay: 2);
        Open("result", () => Controller.UI.Open(ViewId.PvpResultView, new PvpResultViewModel
        {
            isWin = true,
            pvpLevelId = 1,
            me = new MatchPlayerInfo(PvpNetMsgMgr.Instance._myNickName, Faces.Own),
            opponent = new MatchPlayerInfo("guest90576", Faces.Of(2)),
            RatingChange = 14,
            CupChange = Config.PvpLevels.Get(1)!.WinCup,
        }), stay: 3);
        game.Do(() => Controller.UI.Close(ViewId.PvpResultView));
        Visit("connection lost", () => game.Do(() => PvpNetMsgMgr.Instance.ShowNetBreakTipView("")));
    }

    /// <summary>
    /// For views opened by a call instead of a button. The task is not awaited: the frames of the
    /// stay carry the opening on, and so they include its cost.
    /// </summary>
    private void Open(string name, Func<Task> open, double stay = 1) => Visit(name, () => game.Do(() => open().Forget()), stay);

    /// <summary>
    /// Times only the opening. The closing and the 0.3 seconds after it run outside a record, so
    /// they neither appear in this visit nor burden the next.
    /// </summary>
    private void Peek(string name, string opener, string closer)
    {
        Visit(name, () => game.Press(opener));
        game.Press(closer);
        game.Run(0.3);
    }

    private void Visit(string name, Action arrive, double stay = 1)
    {
        var record = meter.Record(() =>
        {
            arrive();
            // At 60 frames a second, a stay of 3.5 makes 210 steps. A stay above zero also
            // guarantees the record a frame, without which it has no worst one.
            for (int i = 0; i < stay * game.Options.FramesPerSecond; i++)
            {
                game.Step();
                seen.UnionWith(Controller.UI.Present);
            }
        });
        worst.Add((name, record.Worst));
        Console.WriteLine($"{name}: {record}");
    }
}
