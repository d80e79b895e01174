/*
 * Carries out buying, obtaining, levelling up and equipping on the player's data. The first three
 * check everything before they change anything, then settle the bag and the gold, and only then
 * call SetLevel, which passes the level on and announces it, and Report. CuePanel redraws itself
 * when it gets true.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>
/// What the buttons of the cue screens do. Each tells whether it went through; a lack of gold opens the gold offer.
/// </summary>
public static class CueTransactions
{
    public static bool Buy(int cueId)
    {
        // The gold test comes last because it opens the gold offer when it fails; a cue that is
        // unknown or already owned must not lead there.
        if (CueUtils.FindCue(cueId) is not { Price: > 0 } cue || IsInBag(cueId) || !HasGoldOrOffer(cue.Price))
            return false;

        DataBase.Bag.AddItem(cueId, 1);
        DataBase.User.AddGold(-cue.Price);
        SetLevel(cueId, 1);
        Report(AnalyticsEvent.Vexil_BuyCue, cueId, 1, ("CostGold", -cue.Price));
        return true;
    }

    public static bool Obtain(int cueId)
    {
        // IsCueObtainable makes sure that the bag holds at least FragmentAmount, so taking them
        // cannot leave a negative count.
        if (CueUtils.FindCue(cueId) is not { } cue || IsInBag(cueId) || !CueUtils.IsCueObtainable(cueId))
            return false;

        DataBase.Bag.AddItem(cueId, 1);
        DataBase.Bag.AddItem(cue.FragmentId, -cue.FragmentAmount);
        SetLevel(cueId, 1);
        Report(AnalyticsEvent.Vexil_FragmentGetCue, cueId, 1, ("CostFragment", -cue.FragmentAmount));
        return true;
    }

    public static bool LevelUp(int cueId)
    {
        if (CueUtils.FindCue(cueId) is not { FragmentId: > 0 } cue || CueUtils.FindQuality(cue) is not { } quality)
            return false;

        // Checked here as well as by the panel, because a second press can arrive before its button is hidden.
        var lv = CueUtils.GetCueLv(cueId);
        // With a FragmentUnit of 10 and a GoldUnit of 500, going from level 3 to 4 costs 3 * 10 =
        // 30 fragments and 500 * 4 = 2000 gold.
        var (fragments, gold) = CueUtils.GetUpgradeCost(quality, lv);
        if (!IsInBag(cueId) || lv >= cue.MaxLevel || DataBase.Bag.AmountOf(cue.FragmentId) < fragments || !HasGoldOrOffer(gold))
            return false;

        DataBase.Bag.AddItem(cue.FragmentId, -fragments);
        DataBase.User.AddGold(-gold);
        SetLevel(cueId, lv + 1);
        Report(AnalyticsEvent.Vexil_FragmentUpgradeCue, cueId, lv + 1, ("CostGold", -gold), ("CostFragment", -fragments));
        return true;
    }

    /// <param name="reportedLv">The level that the analytics event carries.</param>
    public static void Equip(int cueId, int reportedLv = 1)
    {
        DataBase.User.UsingCueId = cueId;
        EventBus.Send(BusEventName.UsingCueChanged, cueId);
        ReportUse(cueId, reportedLv);
    }

    public static void ReportUse(int cueId, int lv = 1) => Report(AnalyticsEvent.Vexil_UseCue, cueId, lv);

    private static bool IsInBag(int cueId) => DataBase.Bag.AmountOf(cueId) > 0;

    private static bool HasGoldOrOffer(int price)
    {
        if (DataBase.User.Gold >= price)
            return true;

        // The offer is not awaited: the transaction is refused now, and the player has to press
        // again after getting gold.
        Controller.UI.Open(ViewId.GetGoldView).Forget();
        return false;
    }

    private static void SetLevel(int cueId, int lv)
    {
        CueVM.UpdateCueLv(cueId, lv);
        EventBus.Send(BusEventName.UpdateCueCellRedDot, cueId);
    }

    private static void Report(string eventName, int cueId, int lv, params ReadOnlySpan<(string Name, int Amount)> costs)
    {
        // The parameters are added first, because LogEvent is given the event's name alone.
        NativeUtils.AddEventParams("CueId", cueId);
        NativeUtils.AddEventParams("CueLv", lv);
        foreach (var (name, amount) in costs)
            NativeUtils.AddEventParams(name, amount);
        GameController.LogEvent(eventName);
    }
}
