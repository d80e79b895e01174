using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    private const float NoticeSeconds = 1.5f;

    /// <summary>The connection-lost notice is shown. It closes itself when this is cleared.</summary>
    public static bool G_bIsShowNetBreakTipsUI { get; private set; }

    /// <summary>Shows a toast in place of any other. A robot match shows none behind the connection-lost notice.</summary>
    public bool ShowTipView(string tips, float showTime)
    {
        if (G_bIsShowNetBreakTipsUI && Match.IsEnemyAi() && Match.IsGameInBattleScene())
            return false;
        bool isOverTable = Match.IsGameInBattleScene() && !Match.IsGameInBattleResultUI();
        Reopen(ViewId.TipsView, new TipsVM(tips, showTime) { Place = isOverTable ? PvpBattlePanel.ToastPlace : null });
        return true;
    }

    public void ShowNetBreakTipView(string tips)
    {
        if (G_bIsShowNetBreakTipsUI)
            return;
        G_bIsShowNetBreakTipsUI = true;
        Reopen(ViewId.TipsViewNetBreak, new TipsVM(tips, NoticeSeconds));
    }

    public void CloseNetBreakTipView()
    {
        CloseIfPresent(ViewId.TipsViewNetBreak);
        G_bIsShowNetBreakTipsUI = false;
    }

    public void ShowTipsDialogExitPvp()
    {
        var dialog = new TipsDialogVM(
            Localization.Get("Bat_PvpExitTips"),
            Localization.Get("Bat_PvpExitTipsOk"),
            Localization.Get("Bat_PvpExitTipsCancel"),
            GiveUp,
            null);
        Reopen(ViewId.TipsDialog, dialog);

        void GiveUp()
        {
            DoSendExitBat();
            ShowBatGameIsCompleteMsg("the player gave it up");
        }
    }

    public void CloseWhiteBallUIView() => CloseIfPresent(ViewId.ShotPointView);

    // Both are closed on every turn change or login whether they are up or not; closing an absent view would warn each time.
    private static void CloseIfPresent(ViewId view)
    {
        if (Controller.UI.IsPresent(view))
            Controller.UI.Close(view);
    }

    private static void Reopen(ViewId view, ViewModel model) => Controller.UI.Reopen(view, model).Forget();
}
