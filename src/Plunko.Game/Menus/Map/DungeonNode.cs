/*
 * Shows one level in one of four states and opens its entry screen on a click. SetData has to come
 * first, since SetState and OnClick read the row it keeps. It resets the node to locked, and the
 * overload with a saved state then raises it to opened, stared or crowned. The halo and pin do not
 * follow the state: PlayDungeonFx and StopDungeonFx switch them.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A level on the map: a ball with its number, striped where the table is not the standard one.</summary>
public sealed partial class DungeonNode : Widget
{
    private DungeonModel _cfg = null!;

    /// <summary>
    /// DungeonListItem reads this to find how far the road is drawn.
    /// </summary>
    public DungeonNodeState DungeonState { get; private set; }
    public bool IsHighlighted => _halo.Active;

    /// <summary>Shows the level, locked.</summary>
    public void SetData(DungeonModel row)
    {
        _cfg = row;
        (_name.Value, Node.Name) = (row.Name, $"Level{row.Id}");
        _ball.Show(row.IsAbnormalTable);
        SetState(DungeonNodeState.Undef);
    }

    public void SetData(DungeonModel row, DungeonState state)
    {
        SetData(row);
        SetStar(state.Stars);
        // A pass outranks the open flag, and a state with neither leaves the level locked.
        if (state.IsPass)
            SetState(state.IsAllCombo ? DungeonNodeState.Crowned : DungeonNodeState.Stared);
        else if (state.IsOpened)
            SetState(DungeonNodeState.Opened);
    }

    public void SetState(DungeonNodeState state)
    {
        DungeonState = state;
        bool isLocked = state == DungeonNodeState.Undef;
        _ball.Paint(isLocked ? null : _cfg.Id);
        _name.Color = isLocked ? LockedNumber : Theme.Ink;
        _lock.Node.Active = isLocked;
        _sockets.Active = state == DungeonNodeState.Stared;
        _crownedNode.Node.Active = _laurel.Node.Active = state == DungeonNodeState.Crowned;
    }

    /// <summary>Marks this as the level to play next.</summary>
    public void PlayDungeonFx() => _halo.Active = _pin.Active = true;

    public void StopDungeonFx() => _halo.Active = _pin.Active = false;

    /// <summary>Leaves the padlock to an effect that breaks it open.</summary>
    public void HideLock() => _lock.Node.Active = false;

    private void SetStar(int stars)
    {
        // At least one star is lit, as in the effect: 0 and 1 both light index 0, while 2 lights 0
        // and 1.
        foreach (var (index, star) in _staredNode.Children.Index())
            star.Active = index < Math.Max(stars, 1);
    }

    private void OnClick()
    {
        BattleController.Instance.playerMode = PlayerMode.PassLevel;
        GameDefine.G_fStaticBallScale = GameDefine.G_fStaticBallScaleOriValue;
        if (DungeonState == DungeonNodeState.Undef)
        {
            _lock.Punch();
            TipsView.Show("LevelLocked");
            return;
        }

        Kit.PlayClick();
        Controller.UI.Open(DungeonEnterView.ViewFor(_cfg), new DungeonEnterVM(_cfg.Id)).Forget();
    }
}
