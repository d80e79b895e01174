/*
 * Shows and changes the player's settings. OnOpen loads the stored values into the widgets, and
 * the handlers store a change at once, so closing needs no saving. The language is picked in
 * LanguageView, whose list sends SelectedLangChanged; this view stores and applies the code.
 * Tapping the version in a debug build turns on test mode, hands out test goods and shows the tool
 * buttons.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Tools;

namespace Plunko.Game.Menus;

/// <summary>Language, music and vibration. In a debug build the version number unlocks the tools.</summary>
public sealed partial class SettingView : ViewComp
{
    private const int TestGold = 10_000_000;
    private const int TestCurrency = 1000;
    private const int TestFragments = 100;
    private const int FragmentKinds = 20;

    /// <summary>The code of the language that the player chose, or else of the one the game started in.</summary>
    public static string SelectedLanguage => Service.Storage.Default.Load(Constants.KSelectedLang, Localization.Language);

    protected override void OnOpen()
    {
        _verTxt.SetParameter("number", typeof(SettingView).Assembly.GetName().Version!.ToString(fieldCount: 3));
        _langBtn.Label.Value = Localization.NameOf(SelectedLanguage);
        // With nothing stored, both switches count as on. They are set without animation because
        // this shows a state, not a change.
        _shakeSwitcher.SetSwitched(Service.Storage.Default.Load(Constants.KShakeOn, 1), animating: false);
        _bgmSwitcher.SetSwitched(Service.Storage.Default.Load(Constants.KBgmOn, 1), animating: false);
        _tools.Active = GameDefine.openMobileEdtor;
        Event.Register<string>(BusEventName.SelectedLangChanged, OnSelectedLang);
    }

    /// <summary>
    /// Turns the switch over, stores 1 or 0 as OnOpen expects to load it, and returns whether it is
    /// now on. A switch at 1 stores 0 and returns false, which OnBtnBgm passes on to turn the music
    /// off.
    /// </summary>
    private static bool Flip(Switcher switcher, string key)
    {
        int value = switcher.Switched == 1 ? 0 : 1;
        Service.Storage.Default.Save(key, value);
        switcher.SetSwitched(value, animating: true);
        return value == 1;
    }

    private static void OnBtnLang() => Controller.UI.Open(ViewId.LanguageView).Forget();

    // With no page to send the player to, the game says itself what it does with their data.
    private static void OnBtnPrivacy()
    {
        if (RemoteConfig.GetString(RemoteKey.PrivacyUrl) is { Length: > 0 } url)
        {
            NativeUtils.OpenUrl(url);
            return;
        }

        var notice = new TipsDialogVM(Localization.Get("Settings_PrivacyText"), Localization.Get("Tips_Ok"), "", null, null);
        Controller.UI.Open(ViewId.TipsDialog, notice).Forget();
    }

    private static void OnBtnEnterBattleEditor() => SceneLoader.Instance.LoadScene(EditorScene.Name, ViewId.BattleEditorView).Forget();

    private static void OnBtnEnterBattle() => Controller.UI.Open(ViewId.MobileEnterView).Forget();

    private void OnSelectedLang(string code)
    {
        Service.Storage.Default.Save(Constants.KSelectedLang, code);
        Localization.Language = code;
        _langBtn.Label.Value = Localization.NameOf(code);
    }

    private void OnBtnShake() => Flip(_shakeSwitcher, Constants.KShakeOn);

    private void OnBtnBgm() => AudioMgr.Instance.SetMusicOn(Flip(_bgmSwitcher, Constants.KBgmOn));

    private void OnBtnVersion()
    {
        if (!Host.Current.IsDebugBuild)
            return;

        // Test mode is set before the list is told to refresh, so that listeners find it already
        // on.
        Constants.IsTestMode = true;
        EventBus.Send(BusEventName.RefreshDungeonList);
        DataBase.User.AddGold(TestGold);
        DataBase.User.AddCurrency(TestCurrency);
        // Twenty consecutive ids get 100 pieces each; another tap on the version grants everything
        // again.
        foreach (int fragmentId in Enumerable.Range(ItemId.FirstFragment, FragmentKinds))
            DataBase.Bag.AddItem(fragmentId, TestFragments);
        // The flag outlives the view, so OnOpen shows the tools again the next time.
        _tools.Active = GameDefine.openMobileEdtor = true;
    }
}
