/*
 * Shows a two-way choice as two fixed words with a capsule that slides between them. SetSwitched
 * records the new state at once, recolours the capsule and starts the slide; the words swap
 * colours only when the slide completes. It keeps the running tween so that the next change can
 * finish it first.
 */
namespace Plunko.Game.Look;

/// <summary>"Off" and "On" in a groove, and an indicator that slides behind the one that holds.</summary>
public sealed class Switcher : Widget
{
    public const float Width = 190;
    public const float Height = 68;

    private const float Inset = 5;
    private const float HalfWidth = Width / 2 - Inset;
    /// <summary>
    /// The half is 190 / 2 - 5 = 90 wide, so the centres lie at 45 and -45.
    /// </summary>
    private const float _onPos = HalfWidth / 2;
    private const float _offPos = -_onPos;
    private const float _animTime = 0.15f;

    private static readonly Color _focusColor = Color.White;
    private static readonly Color _blurColor = Theme.MutedText.Darker(0.35f);

    private readonly Text _onTxt = Kit.Number("Switch_On", Theme.CaptionSize + 2, HalfWidth).At(_onPos, 2);
    private readonly Text _offTxt = Kit.Number("Switch_Off", Theme.CaptionSize + 2, HalfWidth).At(_offPos, 2);
    private readonly Image _indicator = Kit.Surface("Indicator", Skins.Capsule(Theme.Slate), HalfWidth, Height - 2 * Inset);
    private Tween? _tween;

    /// <summary>1 is on, 0 is off; -1 before it is first set.</summary>
    public int Switched { get; private set; } = -1;

    public void SetSwitched(int value, bool animating)
    {
        // The initial -1 differs from both 0 and 1, so the first call gets through and places the
        // indicator.
        if (value == Switched)
            return;

        Switched = value;
        bool isOn = value == 1;
        // Ends the earlier slide before a new one moves the same indicator.
        _tween?.Complete();
        _indicator.Skin = Skins.Capsule(isOn ? Theme.Green : Theme.Slate.Lighter(0.15f));
        _tween = _indicator.RectNode.MoveAnchoredTo(new Vector2(isOn ? _onPos : _offPos, 0), _animTime).OnComplete(() =>
            (_onTxt.Color, _offTxt.Color) = isOn ? (_focusColor, _blurColor) : (_blurColor, _focusColor));
        // Completing at once also runs the callback, without which the words would keep their old
        // colours.
        if (!animating)
            _tween.Complete();
    }

    protected override void Awake() => this.With(_indicator, _offTxt, _onTxt).Node.Add(new Image { Skin = Skins.Groove });
}
