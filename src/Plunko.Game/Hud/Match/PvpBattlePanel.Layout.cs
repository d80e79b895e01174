/*
 * Lays out the match panel's top area and builds the parts that move or fade. TopLayout places the
 * boards, tray and pot, while OnInit adds the foul tip, the waiting text and the animator that
 * slides the shot controls. The rest of the panel writes to these parts and plays the two clips by
 * name.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

public sealed partial class PvpBattlePanel
{
    /// <summary>
    /// These names serve both as the clips' names and as what SlideControls compares with the
    /// current clip.
    /// </summary>
    private const string ControlsOut = "ani_ui_battle_inout";
    private const string ControlsIn = "ani_ui_battle_inout2";
    private const float SlideSeconds = 0.25f;
    private const float SlideDistance = 140;
    private const float TipInSeconds = 0.2f;
    private const float TipSeconds = 6;
    private const float TipOutSeconds = 0.4f;

    /// <summary>On the table's upper rail, where a toast hides no ball. The fouls are told on the lower one.</summary>
    public static readonly Vector2 ToastPlace = new(ControlPlaces.Table.Center.X + 12, 1118);

    private static readonly Vector2 FoulPlace = new(ControlPlaces.Table.Center.X, 142);

    /// <summary>
    /// The boards span 14 to 302 and 348 to 636, so their axis is 325, the number from which
    /// TopLayout also centres the tray. Another board width moves that axis.
    /// </summary>
    private readonly SideBoard _left = Kit.Widget("Own", SideBoard.Width, SideBoard.Height, new SideBoard(isOnLeft: true));
    private readonly SideBoard _right = Kit.Widget("Opponent", SideBoard.Width, SideBoard.Height, new SideBoard(isOnLeft: false));
    private readonly BallTray _HoleBalls = Kit.Widget("Tray", BallTray.Width, BallTray.Height, new BallTray());
    private readonly Text _txtGameMoney = Kit.Number("", 28, maxWidth: 110).Tinted(Theme.Gold);
    private readonly Text _panTipsTxt = Kit.Number("", 26, maxWidth: 560);
    private readonly Text _waitingTxt = Kit.Number("", 28, maxWidth: 560).Tinted(Theme.MutedText);
    private RectNode _panTips = null!;
    private Animator _rootAni = null!;

    // The two sides are centred on the table, not on the screen.
    protected override RectNode TopLayout() =>
        Kit.Group(
            _left.TopLeft(14, 8),
            Kit.Icon("icons/versus", 64).TopLeft(293, 10),
            _right.TopLeft(348, 8),
            _HoleBalls.TopLeft(325 - BallTray.Width / 2, 128),
            Kit.Box(110, 72, Kit.Icon("icons/gold_pile", 52).Top(-4), _txtGameMoney.Bottom(-4)).TopRight(7, 92));

    protected override void OnInit()
    {
        KeepButtonsAboveBlock();
        // The tip starts transparent; ShowPanTips only fades it in and out, so it needs this to
        // have run.
        _panTips = Kit.Badge(_panTipsTxt, Theme.Red).Tall(56).OnScreenAt(FoulPlace).Faded(0).RectNode;
        Root.With(_waitingTxt.OnScreenAt(ControlPlaces.Gear).Pulsing(0.02f), _panTips);
        _rootAni = Node.Add(new Animator(Slide(ControlsOut, 0, SlideDistance), Slide(ControlsIn, SlideDistance, 0)));
    }

    /// <summary>
    /// Moves the right area sideways and the bottom area down by the same amount. From 0 to 140
    /// takes both out; swapping the ends brings them back.
    /// </summary>
    private Clip Slide(string name, float from, float to) => new Clip(name)
        .Move(RightArea, (0, from, 0), (SlideSeconds, to, 0))
        .Move(BottomArea, (0, 0, -from), (SlideSeconds, 0, -to));
}
