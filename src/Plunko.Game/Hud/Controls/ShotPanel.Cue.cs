using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Hud;

// The cue in the slider.
public abstract partial class ShotPanel
{
    private ObjectPool<UICueItem, Prefab> _cueItemPool = null!;
    private UICueItem? _lastCueItem;
    private string? _loadingCuePath;

    /// <summary>Hands a cue's strength to the table and marks it on the slider. A match sets its own limits instead.</summary>
    protected void ApplyCueLimits(float maxVelocity, float aimLineLength)
    {
        Post(MsgId.battle_setMaxVelocity, maxVelocity);
        Post(MsgId.battle_setAimLineLength, aimLineLength);
        _powerSlider.DrawPowerLines(maxVelocity);
    }

    /// <summary>The cue is about to be shown, and its figures are in the play's record.</summary>
    protected virtual void OnCueChosen() { }

    private async Task SetUsingCue(int cueId)
    {
        // In a match the cue shown may be the opponent's; the record is about the player's own.
        int ownCueId = Battle.playerMode == PlayerMode.PVP ? DataBase.User.UsingCueId : cueId;
        (PlayData.UsingCueId, PlayData.UsingCueLv) = (cueId, CueUtils.GetCueLv(cueId));
        PlayData.UsingCueAimLine = CueUtils.GetCueAimLineLength(ownCueId);
        PlayData.UsingCueVelocity = CueUtils.GetCueMaxVelocity(ownCueId);
        OnCueChosen();

        ReleaseCue();
        if ((Config.Cues.Get(cueId) ?? Config.Cues.Get(Constants.FallbackCueId)) is not { } cue)
            return;
        if (await _cueItemPool.Retain(_loadingCuePath = UICueItem.AddressOf(cue)) is not { } item)
            return;

        if (item.Path != _loadingCuePath)
        {
            _cueItemPool.Release(item);
            return;
        }

        _lastCueItem = item;
        item.ShowIn(_powerSlider.CueContainer);
        item.ShowLevelEffects(cue);
    }

    private void ReleaseCue()
    {
        if (_lastCueItem != null)
            _cueItemPool.Release(_lastCueItem);
        _lastCueItem = null;
    }
}
