/*
 * Lays out the settings dialog: three lines with a control each, the privacy button, the tool
 * buttons and the version. The switches and the tool row are assigned while Layout runs, so OnOpen
 * and the handlers can use them only afterwards. OnOpen decides whether the tool row is visible.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class SettingView
{
    private const float SmallButtonHeight = 76;

    private readonly Text _verTxt = Kit.Caption("Settings_Version");
    /// <summary>
    /// A field initialiser cannot refer to an instance method, so this works only while OnBtnLang
    /// is static. The switches, whose handlers are instance methods, are made in Layout instead.
    /// </summary>
    private readonly KitButton _langBtn = Kit.Button("", OnBtnLang).Sized(Switcher.Width, SmallButtonHeight).Named("Language");
    private Switcher _shakeSwitcher = null!;
    private Switcher _bgmSwitcher = null!;
    private RectNode _tools = null!;

    protected override RectNode Layout() =>
        Kit.Dialog("Settings_Title", Close,
            Kit.Column(Theme.SmallGap,
                Line("icons/music", "Settings_Music", _bgmSwitcher = Kit.Switch(OnBtnBgm).Named("Music")),
                Line("icons/vibration", "Settings_Vibration", _shakeSwitcher = Kit.Switch(OnBtnShake).Named("Vibration")),
                Line("icons/language", "Settings_Language", _langBtn)),
            Kit.Button(Theme.Slate, "Settings_Privacy", OnBtnPrivacy, "icons/document").Tall(SmallButtonHeight + 8),
            _tools = Kit.Row(Theme.SmallGap,
                Tool("Settings_Editor", OnBtnEnterBattleEditor),
                Tool("Settings_Levels", OnBtnEnterBattle)),
            _verTxt.OnTap(OnBtnVersion));

    private static Image Line(string icon, string term, IWidget control) =>
        Kit.Well(Theme.ContentWidth, 112,
            Kit.Icon(icon, 56).Tinted(Theme.Gold).Left(26),
            Kit.Number(term, 32, maxWidth: 236).Left(102),
            control.Right(20, -2));

    private static KitButton Tool(string term, Action onClick) =>
        Kit.Button(Theme.Purple, term, onClick).Sized(274, SmallButtonHeight);
}
