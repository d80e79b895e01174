/*
 * Lists the stakes and starts the search for an opponent when one is tapped. SetItems turns the
 * level config into rows, unlocking those the player's cups have reached, and ends with the row
 * that announces more. A tap is checked against the lock, the gold and the save before Search
 * notes the stake and opens the match view.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Match;

/// <summary>The stakes: cups unlock them, and gold buys a seat.</summary>
public sealed class PvpLevelListAdapter : RecyclingList<PvpItemViewsHolder>
{
    private const float TipSeconds = 1.5f;

    /// <summary>
    /// Read once, when the list is built. RowOf compares with this value while it raises the stored
    /// one.
    /// </summary>
    private readonly int _levelListMax = MatchPrefs.LevelListMax;
    private List<PvpItemModel> _dataSet = [];

    public PvpLevelListAdapter() =>
        (CellSize, Gap, PaddingStart, PaddingEnd) = (PvpItemViewsHolder.Size, 18, Theme.SmallGap, Theme.Gap);

    public IReadOnlyList<PvpItemModel> Rows => _dataSet;

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    public void SetItems()
    {
        // No more levels are taken than there are styles, because UpdateViewsHolder uses the row's
        // index to pick the style.
        _dataSet = [.. Config.PvpLevels.All.Take(PvpLevelItemStyle.All.Count).Select(RowOf), PvpItemModel.ComingSoon];
        ResetItems(_dataSet.Count);
    }

    /// <summary>Scrolls to the highest stake that is open and paid for.</summary>
    public void RefreshScroll()
    {
        // Call this after SetItems, which may raise the stored maximum. TakeWhile stops at the
        // first fee that is too high, so levels must be ordered by fee: 500 gold against fees of
        // 100, 200 and 1000 counts two and scrolls to index 1. With none affordable it stays at 0.
        var open = Config.PvpLevels.All.Take(MatchPrefs.LevelListMax);
        int affordable = open.TakeWhile(level => level.Fee <= DataBase.User.Gold).Count();
        ScrollTo(Math.Max(affordable - 1, 0));
    }

    protected override PvpItemViewsHolder CreateViewsHolder(int itemIndex) => new(cell => OnClickRow(_dataSet[cell.ItemIndex]));

    protected override void UpdateViewsHolder(PvpItemViewsHolder cell)
    {
        var row = _dataSet[cell.ItemIndex];
        cell.Show(row, row.isLock == LockState.ComingSoon ? null : PvpLevelItemStyle.All[cell.ItemIndex]);
    }

    private static void OnClickRow(PvpItemModel row)
    {
        // Search sets this lock, so a second tap cannot start another search while it holds.
        if (PvpNetMsgMgr.G_bLockEnterMatch)
            return;

        if (row.isLock == LockState.Lock)
            Net.ShowTipView(Localization.Get("Tip_NeedMoreCup"), TipSeconds);
        else if (DataBase.User.Gold < row.fee)
            Net.ShowTipView(Localization.Get("Tip_NeedMoreMoney"), TipSeconds);
        else if (SaveTrouble.CanStake())
            Search(row);
    }

    private static void Search(PvpItemModel row)
    {
        PvpNetMsgMgr.G_BatRecordInfo.pvpLevelId = Net.iPvpLevleId = row.levelId;
        Net.iOnePlayerFee = row.fee;
        PvpNetMsgMgr.G_bLockEnterMatch = true;
        // The match view opens even without a connection; this only asks for another attempt.
        if (!Net.CheckNetIsOk())
            Net.AddTryConnectTime(1);
        var model = new PvpMatchViewModel { fee = row.fee, me = new MatchPlayerInfo(Net._myNickName, Faces.Own) };
        Controller.UI.Open(ViewId.PvpMatchView, model).Forget();
    }

    private PvpItemModel RowOf(PvpLevelModel level)
    {
        // With a maximum of 2, level 3 needing 250 cups and the player holding 300, level 3 opens
        // and the stored maximum becomes 3. Levels up to the maximum stay open even if the cups
        // drop later.
        bool isNewlyReached = level.Id > _levelListMax && DataBase.User.Cup >= level.NeedCup;
        if (isNewlyReached)
            MatchPrefs.LevelListMax = Math.Max(MatchPrefs.LevelListMax, level.Id);
        var state = level.Id <= _levelListMax || isNewlyReached ? LockState.Unlock : LockState.Lock;
        return new PvpItemModel(level.Id, level.Fee, level.NeedCup, level.WinCup, level.LoseCup, state);
    }
}
