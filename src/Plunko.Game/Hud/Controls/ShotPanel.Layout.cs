/*
 * Builds the panel's widget tree and connects its controls to their handlers. Layout creates the
 * buttons, asks the subclass for the contents of the top bar through TopLayout, places the parts
 * in full-screen groups and then calls BindControls. The visible parts hang under _shown, while
 * the touch mask lies beside it, so fading the panel leaves the mask alone. ToggleGuideUI later
 * switches parts of the same tree on and off.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

public abstract partial class ShotPanel
{
    private const float SmallButtonSize = 56;

    private readonly PowerSlider _powerSlider = Kit.Widget("Slider", PowerSlider.Width, PowerSlider.Height, new PowerSlider());
    private readonly AimGear _gear = Kit.Widget("Gear", AimGear.Width, AimGear.Height, new AimGear());
    private readonly Image _shotRedPoint = Kit.Icon("hud/spin_mark", 22);
    private readonly Image _fullMask = Kit.Blocker();
    /// <summary>
    /// Lies over the controls, but lets touches through to them.
    /// </summary>
    private readonly RectNode _effectLayer = Kit.Group().Untouchable();
    private RectNode _shown = null!;
    private RectNode _topArea = null!;
    private RectNode _editorButtons = null!;
    private Button _btnPause = null!;
    private Button _btnShotPoint = null!;
    private Button _btnCues = null!;

    /// <summary>Covers the screen and holds the slider, so it can slide out sideways.</summary>
    protected RectNode RightArea { get; private set; } = null!;

    /// <summary>Covers the screen and holds the gear, so it can be slid out downwards.</summary>
    protected RectNode BottomArea { get; private set; } = null!;

    /// <summary>What stands on the bar above the table. The pause button takes its top right corner.</summary>
    protected abstract RectNode TopLayout();

    /// <summary>
    /// Sealed, so that a subclass shapes only the top bar and the fields set here are filled in for
    /// each panel.
    /// </summary>
    protected sealed override RectNode Layout()
    {
        _btnPause = Kit.RoundButton("icons/pause", OnBtnPause, Theme.Slate, 80).TopRight(22, 10);
        _btnCues = Kit.Surface("Cues", Skins.RoundButton(Theme.Blue), 96, 96, Kit.Icon("icons/cue", 66)).OnClick(OnBtnCue);
        _btnShotPoint = Kit.Surface("Spin", Skins.RoundButton(Theme.Dusk), 110, 110, Kit.Icon("hud/spin_ball", 86), _shotRedPoint)
            .OnClick(OnBtnPoint);
        // SetLock locks these two during each drag, and greying them would make them flicker with
        // every touch.
        _btnPause.GreysWhenLocked = _btnShotPoint.GreysWhenLocked = false;

        // The centres are 78 pixels apart, which leaves 22 between two buttons of 56.
        _editorButtons = Kit.Box(0, SmallButtonSize,
            Kit.IconButton("icons/replay", () => Post(MsgId.ui_mobileEditor_goBack), size: SmallButtonSize).Named("Undo").At(-39, 0),
            Kit.IconButton("icons/aim", () => Post(MsgId.ui_mobileEditor_hideShowLine), size: SmallButtonSize).Named("Lines").At(39, 0));

        // TopLayout runs here, before RightArea, BottomArea and _shown are assigned, so an
        // implementation must not use them.
        _topArea = Kit.Box(Screen.Width, ControlPlaces.TopAreaHeight,
            Kit.Picture("hud/bar", Screen.Width, 192).Top(),
            TopLayout(),
            _btnPause,
            _editorButtons.TopRight(69, 101));
        RightArea = Kit.Group(_powerSlider.OnScreenAt(ControlPlaces.PowerSlider));
        // Kept out of RightArea, so these two buttons stay in place when the slider slides out.
        var buttons = Kit.Group(
            _btnCues.OnScreenAt(new Vector2(ControlPlaces.ColumnX, 178)),
            _btnShotPoint.OnScreenAt(new Vector2(ControlPlaces.ColumnX, 64)));
        BottomArea = Kit.Group(_gear.OnScreenAt(ControlPlaces.Gear));

        BindControls();
        return Kit.Group(_shown = Kit.Group(_topArea.Top(), RightArea, buttons, BottomArea, _effectLayer), _fullMask);
    }

    /// <summary>For a panel that is blocked for long stretches, in which the player may still leave or pick a cue.</summary>
    protected void KeepButtonsAboveBlock() => _fullMask.With(_btnPause, _btnCues);

    /// <summary>
    /// The gear creates its Dragger in Awake, so that must have run by now; the slider's exists
    /// from construction.
    /// </summary>
    private void BindControls()
    {
        // The slider listens for the press itself, not for the start of a drag, so a pull begins
        // at the first touch.
        _powerSlider.Dragger.Down += OnPointDownPower;
        _powerSlider.Dragger.Dragged += OnDragPower;
        _powerSlider.Dragger.Up += _ => OnEndDragPower();
        _gear.Dragger.DragBegan += _ => OnBeginDragGear();
        _gear.Dragger.Dragged += OnDragGear;
        _gear.Dragger.DragEnded += _ => OnEndDragGear();
    }

    private void ToggleGuideUI(bool isGuide)
    {
        // The gear is left out, so it remains usable while the guide hides the rest.
        _topArea.Active = _btnShotPoint.Node.Active = _powerSlider.Node.Active = _btnCues.Node.Active = !isGuide;
        // Depends on the editor mode and not on the guide, but as children of the top area these
        // buttons still vanish with it.
        _editorButtons.Active = GameDefine.enterMobileEditor;
    }
}
