/*
 * Offers three ways out of a paused level through one dialog. Resuming only closes it, while
 * leaving and replaying also go through DumgeonMgr and log a quit with their own code.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>Go on, start again or leave. Nothing has to be stopped: it can only be opened between shots.</summary>
public sealed class PauseView : ViewComp
{
    // The "From" codes of the analytics events.
    private const int QuitForHome = 1;
    /// <summary>
    /// One replay logs two events: a quit with this code, then an entry with EnterByReplay.
    /// </summary>
    private const int QuitForReplay = 2;
    private const int EnterByReplay = 3;

    public override void OnAdClosed(string adPlaceId) => LogAdClosed(adPlaceId, interstitial: AdPlacement.PauseReplayInterAd);

    protected override RectNode Layout() =>
        Kit.Dialog("Pause_Title", OnBtnResume,
            Kit.MainButton("Pause_Resume", OnBtnResume, "icons/play").Wide(440),
            Kit.Button("Pause_Replay", () => OnBtnReplay().Forget(), "icons/replay").Wide(440),
            Kit.Button("Pause_Home", OnBtnHome, "icons/home").Wide(440));

    private void OnBtnResume() => Close();

    /// <summary>
    /// Does not close the dialog itself, and does not wait for the quitting to finish.
    /// </summary>
    private static void OnBtnHome()
    {
        DumgeonMgr.Instance.LogQuitDungeonEvent(QuitForHome);
        DumgeonMgr.Instance.QuitDungeon(GameDefine.G_MainPanPassLvIdx).Forget();
    }

    private async Task OnBtnReplay()
    {
        RequestInterstitialAd(AdPlacement.PauseReplayInterAd);
        Close();
        DumgeonMgr.Instance.LogQuitDungeonEvent(QuitForReplay);
        // The quit is already logged by now; the entry is logged only if the replay reports
        // success.
        if (await DumgeonMgr.Instance.ReplayDungeon())
            DumgeonMgr.Instance.LogEnterDungeonEvent(EnterByReplay);
    }
}
