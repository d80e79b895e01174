/*
 * Plays out the items that the player brings into a level and applies their effects.
 * OnStartUseItems blocks input and awaits one method for each item, so that effects do not start
 * together, then takes the item from the bag. The hit point and the longer aim line are applied
 * here, while the hand only posts a message once it reaches its pocket.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Physics;

namespace Plunko.Game.Hud;

// The items taken into the level, shown and applied one after the other.
public sealed partial class BattlePanel
{
    private const float ItemSeconds = 2;
    private const float LongAimFactor = 1.5f;

    /// <summary>In screen pixels a second.</summary>
    private const float HandSpeed = 500;

    /// <summary>
    /// While this is set, UpdateTimeLeft returns early, so the items cost no level time.
    /// </summary>
    private bool _isUsingItems;

    /// <summary>The item goes on working when the player changes the cue.</summary>
    private static float AimLineLength => PlayData.UsingCueAimLine * (PlayData.UsedAimLine ? LongAimFactor : 1);

    private async Task OnStartUseItems(ItemModel[] items)
    {
        _isUsingItems = true;
        BlockInput(true);
        foreach (var item in items)
        {
            _notice.Dismiss();
            await (item.Id switch
            {
                ItemId.Hp => UseHpItem(),
                ItemId.Hand => UseHandItem(),
                ItemId.AimLine => UseAimLineItem(),
                _ => Task.CompletedTask,
            });

            // Comes after the await, so an item whose method throws is not taken from the bag.
            DataBase.Bag.AddItem(item.Id, -1);
            GameController.LogEvent(AnalyticsEvent.Vexil_DungeonUseItem,
                ("ItemId", item.Id), ("DungeonMapName", _levelConfig.BattleCfg),
                ("itemName", item.Name), ("UUID", PlayData.Uuid));
        }

        _isUsingItems = false;
        BlockInput(false);
        // The loop has dismissed whatever the notice showed, so the level's rules are announced
        // again.
        _notice.Announce([.. RuleTerms()]);
    }

    private async Task UseHpItem()
    {
        await ShowItem(ItemEffects.Hp);
        AddLevelHp(1);
        PlayData.TotalHp++;
        PlayData.ItemAddedHp = 1;
    }

    private async Task UseAimLineItem()
    {
        // Must be set before AimLineLength is read below, or the factor would be 1. The length is
        // worked out from the cue each time, so a second use does not multiply it again: 200 gives
        // 300, not 450.
        PlayData.UsedAimLine = _aimLineIcon.Node.Active = true;
        _ = _aimLineIcon.PopIn();
        await ShowItem(ItemEffects.AimLine);
        Post(MsgId.battle_setAimLineLength, AimLineLength);
    }

    private async Task UseHandItem()
    {
        // Without a listener for the pocket the target is zero and the flight takes 0 seconds, but
        // the drop is still posted.
        int pocketId = Battle.phyMgr!.GetGoodsPocketId();
        var pocket = Battle.phyMgr.getPocketListener(pocketId);
        var target = pocket == null ? Vector2.Zero : PlayLayer.ScreenToLocal(Battle.WorldToScreenPos(pocket.holeCenter));
        float flightSeconds = Planar.Length(target) / HandSpeed;

        var hand = (await _effectPool.Show(ItemEffects.Hand, PlayLayer)).Scaled(0);
        _ = new Sequence(hand)
            .Append(hand.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .Wait(0.4f)
            .Append(hand.MoveAnchoredTo(target, flightSeconds).SetEase(Ease.InSine))
            .Join(hand.ScaleTo(0.3f, flightSeconds).SetEase(Ease.InSine))
            .OnComplete(() =>
            {
                _effectPool.Release(hand);
                Post(MsgId.battle_goodsDrop, pocketId, ItemId.Hand);
            });
        _notice.Announce("Hud_ItemHand");
        // Growing and pausing take 0.7 seconds, so a flight of 650 pixels (1.3 seconds) ends
        // together with this wait. The hand is released by its own sequence because the flight's
        // length varies.
        await Frames.Delay(ItemSeconds, PlayLayer);
    }

    private async Task ShowItem(string address)
    {
        var effect = await _effectPool.Show(address, PlayLayer);
        await Frames.Delay(ItemSeconds, PlayLayer);
        _effectPool.Release(effect);
    }
}
