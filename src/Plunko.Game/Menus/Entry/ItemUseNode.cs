/*
 * Decides what an item slot offers and carries out a press on it. SetItem supplies the item and
 * the effect pool, RefreshState works out the state from the bag and the gold, and SetState
 * changes State, the strips and the effect together. OnTouch acts on the current state; Buy and
 * Earn both end in Receive, which adds the item and selects it at once.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The slot of one item: press it to take the item along, buying or earning it first when the bag has none.</summary>
public sealed partial class ItemUseNode(Func<ItemModel, Task<bool>> watchAd, Action onBought) : Widget
{
    private EffectPool _fxPool = null!;
    private Node? _itemFx;

    public ItemUseNodeState State { get; private set; }
    public ItemModel ItemCfg { get; private set; } = null!;

    public static void AddEventParams(ItemModel item)
    {
        NativeUtils.AddEventParams("ItemId", item.Id);
        NativeUtils.AddEventParams("itemName", item.Name);
    }

    public void SetItem(ItemModel item, EffectPool fxPool)
    {
        (ItemCfg, _fxPool) = (item, fxPool);
        (_icon.Sprite, _nameTxt.Term, _priceTxt.Value) = (Assets.Art(item.Icon), item.Name, Utility.FormatGold(item.Price));
        RefreshState();
    }

    /// <summary>Follows a change of the player's gold, and keeps the player's choice.</summary>
    public void RefreshOffer()
    {
        if (State != ItemUseNodeState.Selected)
            RefreshState();
    }

    public void Release() => SetState(ItemUseNodeState.Undef);

    private void RefreshState()
    {
        int amount = DataBase.Bag.AmountOf(ItemCfg.Id);
        _amountTxt.Value = $"x{amount}";
        // The bag is asked before the purse. With none in the bag and a price of 100, 100 gold
        // gives Buy and 99 gives WatchAd.
        SetState(amount > 0 ? ItemUseNodeState.CanUse
            : DataBase.User.Gold < ItemCfg.Price ? ItemUseNodeState.WatchAd
            : ItemUseNodeState.Buy);
    }

    private void SetState(ItemUseNodeState state)
    {
        // An unchanged state leaves a running effect alone instead of starting it again.
        if (state == State)
            return;

        State = state;
        _useNode.Node.Active = state == ItemUseNodeState.CanUse;
        _selectNode.Node.Active = _frame.Node.Active = state == ItemUseNodeState.Selected;
        _buyNode.Node.Active = state == ItemUseNodeState.Buy;
        _adNode.Node.Active = state == ItemUseNodeState.WatchAd;
        // Hand the node back before _itemFx is cleared, or the pool could not get it back.
        if (_itemFx != null)
            _fxPool.Release(_itemFx);
        _itemFx = null;
        if (state == ItemUseNodeState.Selected && SelectionEffects.TryGetValue(ItemCfg.Id, out var effect))
            ShowEffect(effect.Address).Forget();
    }

    private async Task ShowEffect(string address)
    {
        _ = _icon.Punch();
        _itemFx = await _fxPool.Show(address, _fxHolder);
    }

    private void OnTouch()
    {
        // A press on a Selected slot reaches the last branch, where RefreshState undoes the
        // choice. So does a Buy slot whose gold has since fallen below the price.
        if (State == ItemUseNodeState.CanUse)
            SetState(ItemUseNodeState.Selected);
        else if (State == ItemUseNodeState.WatchAd)
            Earn().Forget();
        else if (State == ItemUseNodeState.Buy && DataBase.User.Gold >= ItemCfg.Price)
            Buy();
        else
            RefreshState();
    }

    private void Buy()
    {
        DataBase.User.AddGold(-ItemCfg.Price);
        Receive();
        GameController.LogEvent(AnalyticsEvent.Vexil_DungeonBuyItem, ("CostGold", ItemCfg.Price));
        // Comes after Receive, so a RefreshOffer made from the callback finds this slot Selected
        // and leaves it so.
        onBought();
    }

    private async Task Earn()
    {
        if (!await watchAd(ItemCfg))
            return;

        Receive();
        GameController.LogEvent(AnalyticsEvent.Vexil_DungeonAdRewardItem);
    }

    private void Receive()
    {
        DataBase.Bag.AddItem(ItemCfg.Id, 1);
        AudioMgr.Instance.PlaySound(AudioNameEnum.GetDaoJu);
        // Skips RefreshState, so _amountTxt keeps the old count; it is hidden now, and undoing the
        // choice rewrites it.
        SetState(ItemUseNodeState.Selected);
        AddEventParams(ItemCfg);
    }
}
