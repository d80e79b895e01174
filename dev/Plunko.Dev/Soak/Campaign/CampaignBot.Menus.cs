/*
 * Gets the player through the screens between shots, with one handler for each, called by
 * MakeMove. Shopping hangs on Errand, worked out anew at each read: while one is open, AnswerEntry
 * closes the entry screen so that AnswerMenu can visit the collection before the next level. The
 * retries counter ties losses to the rest: it raises the odds of using items and in the end forces
 * revivals, until a win resets it.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Soak;

// Between the shots: results, the map, items and cues.
public sealed partial class CampaignBot
{
    private const double ItemChance = 0.15;
    private const double BonusChance = 0.2;
    private const double ReplayChance = 0.04;
    private const double HomeChance = 0.15;
    private const double RevivalChance = 0.4;
    private const double WalkAwayChance = 0.15;

    /// <summary>After so many fresh starts of one level the player takes every revival.</summary>
    private const int MostRetries = 2;

    private const int MostScrolls = 12;

    private int retries;

    /// <summary>
    /// Taking the larger number starts a player whose last opened level lies below the first one at
    /// the first.
    /// </summary>
    private static int NextLevel => Math.Max(DataBase.Dungeon.LastOpenedDungeonId, LevelIds.First);

    private static CueModel BestCue =>
        DataBase.Bag.GetCues().Select(Config.Cues.Get).OfType<CueModel>().MaxBy(cue => CueUtils.GetCueAimLineLength(cue.Id))!;

    /// <summary>The next press worth making in the collection. A gold cue is bought only when it beats the best one.</summary>
    private static (CueModel Cue, string Button)? Errand =>
        Config.Cues.All.Select(cue => (Cue: cue, Button: ButtonFor(cue))).FirstOrDefault(errand => errand.Button != null)
            is { Button: { } button } found ? (found.Cue, button) : null;

    private static string? ButtonFor(CueModel cue)
    {
        if (DataBase.Bag.AmountOf(cue.Id) == 0)
        {
            bool isWorthIt = !CueUtils.CheckIsVipCue(cue.Id) && cue.BaseAimLine > BestCue.BaseAimLine;
            return CueUtils.IsCueObtainable(cue.Id) ? "Cue_Obtain"
                : isWorthIt && CueUtils.IsCueBuyable(cue.Id) ? "Cue_Buy"
                : null;
        }

        int lv = DataBase.Bag.GetCueLv(cue.Id);
        // A level-up comes before use, so the best cue is raised as far as it can go before it is
        // taken up.
        return lv < cue.MaxLevel && CueUtils.IsCueUpgradable(cue.Id, lv) ? "Cue_LevelUp"
            : cue == BestCue && cue.Id != DataBase.User.UsingCueId ? "Cue_Use"
            : null;
    }

    private void AnswerLoss()
    {
        if (retries >= MostRetries || Feels(RevivalChance))
        {
            Press("Revival_Revive");
            return;
        }

        retries++;
        Count("retries");
        // Walking away presses nothing, and the wait below ends once the view is gone; it still
        // counts as a retry.
        if (!Feels(WalkAwayChance))
            Press("Revival_Replay");
        RunUntil(() => !Controller.UI.IsPresent(ViewId.RevivalView));
    }

    private void AnswerWin()
    {
        retries = 0;
        if (Feels(BonusChance))
        {
            Press("Bonus");
            Run(1);
        }

        // The second draw is made when the first fails: 4% replay, 0.96 * 0.15 = 14.4% home, about
        // 82% next.
        Press(Feels(ReplayChance) ? "replay" : Feels(HomeChance) ? "home" : "Result_Next");
    }

    /// <summary>
    /// With no errand open, each item's chance is 0.15, rising to 0.45 after two retries.
    /// </summary>
    private void AnswerEntry()
    {
        if (Errand != null)
        {
            Press("close");
            return;
        }

        // Only the items that the level offers; the trick-shot lesson offers none.
        foreach (int itemId in ItemId.BattleItems.Where(_ => Feels(ItemChance * (1 + retries))).Where(id => CanPress($"Item{id}")))
            Press($"Item{itemId}");
        Press("Entry_Start");
    }

    private void AnswerMenu()
    {
        // The menu is free for a moment before a gift or the entry screen comes over it.
        Run(1);
        if (!CanPress("Main_Cues"))
            return;

        if (Errand == null)
        {
            Press($"Level{NextLevel}");
            return;
        }

        Press("Main_Cues");
        while (Errand is var (cue, button))
        {
            Press(cue.Price > 0 ? "Cue_GoldTab" : "Cue_FragmentTab");
            FindInList(Config.Items.Get(cue.Id)!.Name);
            Press(button, patience: 3);
            Run(1);
            // One cue may need several level-ups, so the same errand can rightly come twice; after
            // another button it would repeat without end.
            if (Errand == (cue, button) && button != "Cue_LevelUp")
                throw new InvalidOperationException($"{button} did nothing for cue {cue.Id}");
        }

        Press("back");
    }

    private void FindInList(string name)
    {
        // Up to twelve turns go one way and twelve back, to reach names on either side of the
        // present view.
        var list = Controller.UI.Find<CueView>()!.Node.GetAllInChildren<CueListView>().First().RectNode.ScreenRect.Center;
        for (int turn = 0; turn < 2 * MostScrolls && !CanPress(name); turn++)
        {
            TurnWheel(list, turn < MostScrolls ? -2 : 2);
            Run(GlanceSeconds);
        }

        Press(name);
    }
}
