using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>
/// Leads a player through a lesson: turn the gear until the aim locks, then pull the cue. The first lesson turns right
/// and takes any power; the trick-shot lesson turns left and needs the power in a band.
/// </summary>
public sealed partial class GuideView : ViewComp
{
    public static bool IsFinished
    {
        get => Prefs.GetInt(GameDefine.guideKey) != 0;
        set => Prefs.SetInt(GameDefine.guideKey, value ? 1 : 0);
    }

    private bool _isTrickLesson;

    private RectNode AimLesson => _isTrickLesson ? _trickAimLesson : _aimLesson;

    private RectNode ShootLesson => _isTrickLesson ? _trickShootLesson : _shootLesson;

    private RectNode AimHand => _isTrickLesson ? _spineLeft : m_spineRight;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.battle_guide_moveLeft:
                moveRight((bool)objs[0]);
                break;
            case MsgId.battle_guide_locked:
                locked();
                break;
            case MsgId.battle_guide_pullRod:
                pullRod((bool)objs[0]);
                break;
            case MsgId.battle_guide_shootSuccess:
                guideShoot();
                break;
            case MsgId.battle_guild_welldown:
                guideEnd().Forget();
                break;
        }
    }

    protected override void OnOpen()
    {
        RegisterMsg(
            MsgId.battle_guide_moveLeft, MsgId.battle_guide_locked, MsgId.battle_guide_pullRod,
            MsgId.battle_guide_shootSuccess, MsgId.battle_guild_welldown);
        _isTrickLesson = DumgeonMgr.Instance.getCurrentDungeon()?.Id == GameDefine.trickShotGuideLevel;
        foreach (var lesson in (RectNode[])[_aimLesson, _shootLesson, _trickAimLesson, _trickShootLesson, m_spineRight, _spineLeft])
            lesson.Active = false;
        AimLesson.Active = m_mutiRect.Node.Active = true;
        pullRod(isPull: true);
        moveRight(isShow: true);
    }

    private void moveRight(bool isShow) => AimHand.Active = isShow;

    private void pullRod(bool isPull) => m_spineDown.Active = !isPull;

    private void locked()
    {
        // One turn can lock the aim twice.
        if (!m_mutiRect.Node.Active)
            return;

        AimHand.Active = m_mutiRect.Node.Active = AimLesson.Active = false;
        ShootLesson.Active = true;
        pullRod(isPull: false);
        if (!_isTrickLesson)
            GameController.LogEvent(AnalyticsEvent.Vexil_GuideCorrectAngle);
    }

    private void guideShoot()
    {
        m_spineDown.Active = ShootLesson.Active = false;
        if (!_isTrickLesson)
            GameController.LogEvent(AnalyticsEvent.Vexil_GuideShoot);
    }

    private async Task guideEnd()
    {
        // The trick-shot lesson is a campaign level: its win screen follows, not the first lesson's.
        if (_isTrickLesson)
        {
            Prefs.SetInt(GameDefine.trickGuideKey, 1);
            Close();
            return;
        }

        IsFinished = true;
        GameController.LogEvent(AnalyticsEvent.Vexil_GuideFinished);
        Close();
        await Controller.UI.Open(ViewId.WellDoneView);
        LocalMsg.Instance.notify(MsgId.battle_recover_uishot);
    }
}
