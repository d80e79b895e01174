using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Hud;

// From the pull on the slider to the end of the round.
public abstract partial class ShotPanel
{
    /// <summary>A release at or below this is a change of mind.</summary>
    private const float LeastPower = 0.01f;

    private const float FullStrokeSeconds = 0.5f;
    private const float CueReturnSeconds = 0.2f;

    /// <summary>Where the pull began; null while there is none.</summary>
    private float? _lastDragPowerY;

    private float _lastPowerRatio;

    /// <summary>From this player's release of the slider until the round is handed back.</summary>
    protected bool IsShotUnderWay { get; private set; }

    protected virtual void OnPullBegins() { }

    /// <summary>Asked when the slider is let go; false drops the pull.</summary>
    protected virtual bool MayShoot() => true;

    /// <summary>The shot has been posted; the cue reaches the ball a few frames later.</summary>
    protected virtual void OnShot() { }

    /// <summary>Ends a pull in progress without a shot.</summary>
    protected void CancelPull()
    {
        if (!EndPull())
            return;

        SetPowerSldValue(0);
        if (Battle.battleMode == BattleMode.Guide)
            Post(MsgId.battle_guide_pullRod, false);
        Post(MsgId.ui_endDrag_powerOrGear);
    }

    protected Task ShowCueAppearAnim()
    {
        _powerSlider.ShowCueAppearAnim(CueReturnSeconds);
        return Frames.Delay(CueReturnSeconds, PlayLayer);
    }

    /// <summary>Lets the ball manager close the round. The input block is the caller's to lift.</summary>
    protected void HandRoundBack()
    {
        IsShotUnderWay = false;
        Post(MsgId.ui_roundCheckEnd);
    }

    private void OnPointDownPower(PointerEvent pointer)
    {
        OnPullBegins();
        Post(MsgId.battle_guide_pullRod, true);
        Post(MsgId.ui_beginDrag_powerOrGear);
        uiPullPod(true);
        (_lastDragPowerY, _lastPowerRatio) = (pointer.Position.Y, _powerSlider.RatioAt(pointer.Position));
        SetPowerSldValue(_lastPowerRatio);
    }

    private void OnDragPower(PointerEvent pointer)
    {
        if (_lastDragPowerY is { } startY && Battle.ballMgr?.GuidePowerLock != true)
            SetPowerSldValue(_lastPowerRatio + (startY - pointer.Position.Y) / PowerSlider.Height);
    }

    private void OnEndDragPower()
    {
        if (!MayShoot() || _powerSlider.Value <= LeastPower)
            CancelPull();
        else if (EndPull())
            Shoot(_powerSlider.Value);
    }

    private bool EndPull()
    {
        bool wasPulling = _lastDragPowerY != null;
        _lastDragPowerY = null;
        uiPullPod(false);
        return wasPulling;
    }

    private void Shoot(float power)
    {
        LogRound(power);
        Post(MsgId.ui_shootPower, power);
        (IsShotUnderWay, _isWhiteBallIn) = (true, false);
        OnHitPosChange(Vector2.Zero);
        BlockInput(true);
        _powerSlider.HidePowerZone();
        _powerSlider.ShowCueDisappearAnim(power * FullStrokeSeconds);
        OnShot();
        Post(MsgId.ui_endDrag_powerOrGear);
    }

    private void SetPowerSldValue(float ratio)
    {
        _powerSlider.Value = ratio;
        Battle.phyMgr?.pullPower(ratio);
    }

    private void LogRound(float power)
    {
        int cueId = DataBase.User.UsingCueId;
        PlayEvents.Log(AnalyticsEvent.Vexil_DungeonRound, _levelConfig,
            ("Round", _roundCount + 1),
            ("WhiteBallPos", Battle.ballMgr?.getWhiteBallListener().ballBody.GetPosition()),
            ("PowerPercent", power),
            ("MaxPower", (float)RemoteConfig.GetDouble(RemoteKey.BatMaxVelocity)),
            ("HitPos", FormattableString.Invariant($"{Battle.phyMgr?.m_uiHitBallPos}")),
            ("CueForward", Battle.ballMgr?.GetCueRodDir()),
            ("CueId", cueId),
            ("CueCD", CueUtils.GetCueCD(cueId)),
            ("CuePower", CueUtils.GetCueMaxVelocity(cueId)),
            ("AimLineLength", CueUtils.GetCueAimLineLength(cueId)));
    }
}
