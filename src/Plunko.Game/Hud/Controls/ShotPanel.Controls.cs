/*
 * Reacts to messages and drags on behalf of the shot controls. RecieveControlMsg deals with the
 * general messages and passes the rest to RecieveGuideMsg, where the tutorial cases depend on the
 * level. Pulling the cue, turning the gear and a finger on the table each have a flag; SetLock is
 * the common way to change one and recompute which controls respond. ResetControls brings flags,
 * slider, gear, mask and spin mark back to their starting state.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Hud;

// The gear, the buttons, and the locks that keep the controls from fighting each other or the finger on the table.
public abstract partial class ShotPanel
{
    /// <summary>The drag, in screen pixels, that turns the aim by one remote gear rate.</summary>
    private const float GearDragUnit = 430;

    /// <summary>
    /// Pixels the spin mark moves for an offset of 1: an offset of (0.1, 0) puts it 3.2 pixels to
    /// the right of the middle.
    /// </summary>
    private const float HitMarkReach = 32;

    /// <summary>
    /// Matches the messages that the two switches below handle; a new case needs its entry here
    /// too.
    /// </summary>
    private static readonly MsgId[] ControlMessages =
    [
        MsgId.ui_hitPos, MsgId.PVP_NET_MsgHitBall, MsgId.ui_lock_screen, MsgId.ui_unlock_screen, MsgId.ui_toggle_battle_panel,
        MsgId.battle_guild_start, MsgId.battle_guide_locked, MsgId.battle_guide_pullRod, MsgId.battle_recover_uishot,
        MsgId.battle_fingerDown, MsgId.battle_fingerUp, MsgId.battle_poleClear_guide_fixPower, MsgId.ui_perfect_power,
        MsgId.battle_guide_shootSuccess,
    ];

    private bool _isBattleMoveFinger;
    private bool _isPulling;
    private bool _isTurning;

    /// <summary>While it is on, a mask over the whole screen takes every touch.</summary>
    public virtual void BlockInput(bool block) => _fullMask.RaycastTarget = block;

    protected abstract void OnBtnPause();

    // A touch that began on the table and ends over the interface is never reported as lifted.
    protected override void Update()
    {
        // Polled each frame to release the table's lock, which would otherwise leave the gear, the
        // slider and the buttons dead.
        if (_isBattleMoveFinger && !Pointer.IsDown)
            battleMove(false);
    }

    /// <summary>
    /// The payload is cast by position, so a sender must keep to the order and the types that each
    /// case expects.
    /// </summary>
    private void RecieveControlMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.ui_hitPos:
                OnHitPosChange((Vector2)objs[0]);
                break;
            case MsgId.PVP_NET_MsgHitBall:
                OnHitPosChange(InitialHitPos);
                break;
            case MsgId.ui_lock_screen or MsgId.ui_unlock_screen:
                BlockInput(msgId == MsgId.ui_lock_screen);
                break;
            case MsgId.ui_toggle_battle_panel:
                _shown.Opacity = (bool)objs[0] ? 1 : 0;
                break;
            case MsgId.battle_fingerDown or MsgId.battle_fingerUp:
                battleMove(msgId == MsgId.battle_fingerDown);
                break;
            case MsgId.ui_perfect_power:
                // The payload starts with the least and the most power; the hit position is its
                // fourth entry.
                _powerSlider.ShowPowerZone((float)objs[0], (float)objs[1]);
                OnHitPosChange((Vector2)objs[3]);
                break;
            default:
                RecieveGuideMsg(msgId, objs);
                break;
        }
    }

    private void RecieveGuideMsg(MsgId msgId, object[] objs)
    {
        // Where a condition does not hold, no other case matches and the message is dropped, so
        // the tutorial messages leave ordinary levels alone.
        switch (msgId)
        {
            case MsgId.battle_guild_start when IsGuideLevel:
                ToggleGuideUI(true);
                _gear.SetGearGuideBlinkShow(true);
                break;
            case MsgId.battle_guild_start when IsTrickLesson:
                // The lesson's cards stand where the level's title and score do, until the shot is played.
                _topArea.Active = false;
                break;
            case MsgId.battle_guide_shootSuccess when IsTrickLesson:
                _topArea.Active = true;
                break;
            case MsgId.battle_guide_locked:
                // The start of the guide hid the slider through ToggleGuideUI; it comes back here,
                // once the aim is locked.
                _powerSlider.Node.Active = true;
                _gear.SetGearGuideBlinkShow(false);
                if (IsTrickLesson && Battle.phyMgr is { } physics)
                    _powerSlider.ShowPowerZone(BattleGuide.PowerWindowOf(physics.sceneConfig.hitParams));
                break;
            case MsgId.battle_recover_uishot:
                ToggleGuideUI(false);
                break;
            case MsgId.battle_poleClear_guide_fixPower:
                _powerSlider.Value = (float)objs[0];
                break;
            // A payload of false means refusal, and it matters only while a shot is under way.
            case MsgId.battle_guide_pullRod when IsShotUnderWay && !(bool)objs[0]:
                // The guide has refused the stroke, so no round end will come to free the controls.
                ResetControls();
                break;
        }
    }

    private bool IsTrickLesson => _levelConfig.Id == GameDefine.trickShotGuideLevel;

    private void ResetControls()
    {
        (_lastDragPowerY, IsShotUnderWay, _isPulling, _isTurning, _shown.Opacity) = (null, false, false, false, 1);
        _powerSlider.Reset();
        _gear.LetGo();
        _gear.SetGearGuideBlinkShow(false);
        // The flags above were cleared directly, without touching the controls. This call goes
        // through SetLock with all three now false, and that is what makes the controls respond
        // again.
        battleMove(false);
        // Goes to the override, so a panel may keep the mask up for its own reasons, as the
        // campaign does after a win.
        BlockInput(false);
        OnHitPosChange(InitialHitPos);
    }

    private void OnBeginDragGear()
    {
        Post(MsgId.ui_beginDrag_powerOrGear);
        uiMoveGear(true);
    }

    private void OnDragGear(PointerEvent pointer)
    {
        // The lock is tested first, so a locked gear does not even move its strip. Follow yields 0
        // inside the dead zone and the aim stays put; the step that leaves the zone counts in full
        // from where the drag began. A drag of 43 pixels to the right passes on -0.1.
        if (Battle.ballMgr is { GuideGearLock: false } ballMgr && _gear.Follow(pointer.Position.X) is not 0 and var dx)
            ballMgr.AdjustBall(dx / -GearDragUnit);
    }

    private void OnEndDragGear()
    {
        uiMoveGear(false);
        _gear.LetGo();
        Post(MsgId.ui_endDrag_powerOrGear);
    }

    private void OnHitPosChange(Vector2 offset) => _shotRedPoint.RectNode.AnchoredPosition = offset * HitMarkReach;

    private static void OnBtnPoint() => Controller.UI.Open(ViewId.ShotPointView).Forget();

    private static void OnBtnCue() => Controller.UI.Open(ViewId.SelectCueView).Forget();

    private void uiPullPod(bool isPulling) => SetLock(out _isPulling, isPulling);

    private void uiMoveGear(bool isTurning) => SetLock(out _isTurning, isTurning);

    private void battleMove(bool isFingerDown) => SetLock(out _isBattleMoveFinger, isFingerDown);

    private void SetLock(out bool flag, bool value)
    {
        // The flag is one of the three fields read below, so it must be assigned first. A control
        // is never locked by its own drag: pulling leaves the slider on, turning leaves the gear
        // on, and a finger on the table locks both. The pause and spin buttons are off during any
        // of them.
        flag = value;
        _btnPause.Interactable = _btnShotPoint.Interactable = !(_isPulling || _isTurning || _isBattleMoveFinger);
        _gear.Dragger.Target.RaycastTarget = !(_isPulling || _isBattleMoveFinger);
        _powerSlider.Dragger.Target.RaycastTarget = !(_isTurning || _isBattleMoveFinger);
    }
}
