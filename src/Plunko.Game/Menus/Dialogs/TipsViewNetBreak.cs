using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Match;

namespace Plunko.Game.Menus;

/// <summary>Covers a match while its connection is lost: the seconds left to get it back, then the way to the menu.</summary>
public sealed class TipsViewNetBreak : ViewComp
{
    private readonly Text _txt = Kit.Paragraph();
    private KitButton _OKBtn = null!;

    protected override RectNode Layout() =>
        Kit.Dialog("NetBreak_Title",
            Kit.Box(190, 160,
                Kit.Icon("icons/wifi", 160).Tinted(Theme.MutedText).Pulsing(),
                Kit.Icon("icons/warning", 80).BottomRight()),
            _txt,
            _OKBtn = Kit.MainButton("NetBreak_Home", OnGoBackMain, "icons/home"));

    // Muted, not switched off: the player's stored choice must outlast the notice, however that ends.
    protected override void OnOpen()
    {
        AudioMgr.Instance.IsSoundMuted = true;
        ShowTimeLeft();
    }

    protected override void OnClose() => AudioMgr.Instance.IsSoundMuted = false;

    protected override void OnAttach() => AudioMgr.Instance.IsSoundMuted = true;

    // The result of a match lost to the wait takes its place.
    protected override void OnDetach() => AudioMgr.Instance.IsSoundMuted = false;

    protected override void Update()
    {
        if (PvpNetMsgMgr.G_bIsShowNetBreakTipsUI)
            ShowTimeLeft();
        else
            Close();
    }

    private void ShowTimeLeft()
    {
        float seconds = PvpNetMsgMgr.G_fPvpLoseConnectTime;
        _OKBtn.Node.Active = seconds <= 0;
        _txt.SetTerm(seconds > 0 ? "Bat_NetBreaktips" : "Bat_NetBreakTimeOut", ("0", (int)seconds));
    }

    private void OnGoBackMain()
    {
        PvpNetMsgMgr.Instance.DoSendExitBat();
        Close();
        DumgeonMgr.Instance.QuitDungeon(GameDefine.G_MainPanPassLvIdx).Forget();
    }
}
