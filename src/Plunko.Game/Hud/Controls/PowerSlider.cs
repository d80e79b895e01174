using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The groove down which the cue is pulled: 0 at the top, 1 at the bottom. It only shows; the panel decides.</summary>
public sealed class PowerSlider : Widget
{
    public const float Width = 68;
    public const float Height = 700;

    private const float MarkIndent = 2.5f;

    private readonly Image _fill = Kit.Picture("hud/power_fill", Width, Height);
    private readonly Text _percent = Kit.Number("", Theme.BodySize + 2, 110).Tinted(Theme.Gold);
    private readonly Image _idleMark = Kit.Icon("icons/force", 46);
    private readonly RectNode _powerLineContainer = Kit.Group();
    private readonly RectNode _cueHolder = Kit.Box(0, 0);
    private readonly Image _powerZone = Kit.Solid(Theme.Green.WithAlpha(0.6f)).Hidden();

    public PointerArea Dragger { get; } = Kit.TouchArea(Width, Height);

    /// <summary>A level cue put in here stands upright in the groove.</summary>
    public RectNode CueContainer { get; } = Kit.Box(0, 0);

    public float Value
    {
        get;
        set
        {
            _fill.FillAmount = field = Math.Clamp(value, 0, 1);
            _percent.Value = field > 0 ? $"{MathF.Round(field * 100)}%" : "";
            (_idleMark.Node.Active, CueHeight) = (field == 0, 1 - field);
        }
    }

    /// <summary>Where the cue's tip is, from 0 at the bottom to 1 at the top.</summary>
    private float CueHeight
    {
        get => _cueHolder.AnchorMax.Y;
        set => (_cueHolder.AnchorMin, _cueHolder.AnchorMax) = (new Vector2(0, value), new Vector2(1, value));
    }

    /// <summary>The value under a screen point; beyond 0 to 1 outside the groove.</summary>
    public float RatioAt(Vector2 screenPoint) => (RectNode.Rect.Top - RectNode.ScreenToLocal(screenPoint).Y) / Height;

    /// <summary>Marks off whole units of speed for a cue whose full power is <paramref name="maxVelocity"/>.</summary>
    public void DrawPowerLines(float maxVelocity)
    {
        _powerLineContainer.DestroyChildren();
        for (int unit = 1; unit < maxVelocity; unit++)
        {
            _powerLineContainer.With(Kit.Plate(Color.White.WithAlpha(0.45f), Width - 2 * MarkIndent, 3)
                .TopLeft(MarkIndent, Height / maxVelocity * unit).Named("PowerLine"));
        }
    }

    /// <summary>Lights the stretch in which to let go.</summary>
    public void ShowPowerZone(float least, float most)
    {
        var zone = _powerZone.RectNode;
        (zone.AnchorMin, zone.AnchorMax, zone.Active) = (new Vector2(0, 1 - MathF.Min(most, 1)), new Vector2(1, 1 - least), true);
    }

    public void ShowPowerZone((float Least, float Most) zone) => ShowPowerZone(zone.Least, zone.Most);

    public void HidePowerZone() => _powerZone.Hidden();

    /// <summary>The cue strikes upwards, and then sinks out of sight.</summary>
    public void ShowCueDisappearAnim(float seconds)
    {
        Node.KillTweens();
        new Sequence(Node)
            .Append(Tween.To(Node, () => Value, value => Value = value, 0, seconds / 2))
            .Append(SlideCue(0, seconds / 2))
            .OnComplete(() => _cueHolder.Active = false);
    }

    public void ShowCueAppearAnim(float seconds)
    {
        Node.KillTweens(complete: true);
        _cueHolder.Active = true;
        SlideCue(1, seconds);
    }

    public void Reset()
    {
        Node.KillTweens();
        (Value, _cueHolder.Active) = (0, true);
        HidePowerZone();
    }

    protected override void Awake()
    {
        // Shortened to fit the groove, and thickened so that it does not look like a wire.
        CueContainer.At(0, -Height / 2 - 4).Turned(90).LocalScale = new Vector3((Height - 16) / CuePicture.Length, 1.2f, 1);
        _fill.FillMethod = FillMethod.FromTop;
        Dragger.DragThreshold = 0;
        Dragger.Target.TouchMargin = 26;
        _powerZone.With(Kit.Plate(Color.White, Width, 4).Top(-2), Kit.Plate(Color.White, Width, 4).Bottom(-2));

        this.With(
            Kit.Picture("hud/power_frame", 112, 744).At(0, -2),
            _fill,
            _powerLineContainer,
            Kit.Group(_cueHolder.With(CueContainer)).Clipping(),
            _powerZone,
            _percent.Bottom(-66),
            _idleMark.Bottom(-70),
            Dragger.Named("Power"));
        Value = 0;
    }

    private Tween SlideCue(float height, float seconds) => Tween.To(Node, () => CueHeight, y => CueHeight = y, height, seconds);
}
