using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>Leads a new player through the first shot: turn the gear until the aim locks, then pull the cue.</summary>
public sealed partial class GuideView : ViewComp
{
    private const string FinishedKey = "firstGuide";

    public static bool IsFinished
    {
        get => Prefs.GetInt(FinishedKey) != 0;
        set => Prefs.SetInt(FinishedKey, value ? 1 : 0);
    }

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
        pullRod(isPull: true);
        moveRight(isShow: true);
    }

    private void moveRight(bool isShow) => m_spineRight.Active = isShow;

    private void pullRod(bool isPull) => m_spineDown.Active = !isPull;

    private void locked()
    {
        // One turn can lock the aim twice.
        if (!m_mutiRect.Node.Active)
            return;

        m_spineRight.Active = m_mutiRect.Node.Active = _aimLesson.Active = false;
        _shootLesson.Active = true;
        pullRod(isPull: false);
        GameController.LogEvent(AnalyticsEvent.Vexil_GuideCorrectAngle);
    }

    private void guideShoot()
    {
        m_spineDown.Active = _shootLesson.Active = false;
        GameController.LogEvent(AnalyticsEvent.Vexil_GuideShoot);
    }

    private async Task guideEnd()
    {
        IsFinished = true;
        GameController.LogEvent(AnalyticsEvent.Vexil_GuideFinished);
        Close();
        await Controller.UI.Open(ViewId.WellDoneView);
        LocalMsg.Instance.notify(MsgId.battle_recover_uishot);
    }
}
