using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The fine-aim wheel: an endless strip of teeth that follows a sideways drag, once that has left a dead zone.</summary>
public sealed class AimGear : Widget
{
    public const float Width = 470;
    public const float Height = 112;

    private const float TileWidth = 430;
    private const float TileHeight = 62;
    private const float m_gearMoveDis = 7;
    private const float m_gearStopTime = 1;
    private const float BlinkSeconds = 1;

    private readonly RectNode _strip = Kit.Row(gap: 0, Tile(), Tile());
    private readonly Image _gearGuideBlink = Kit.Highlight().Fill(8, 12, 8, 12).Hidden();
    private float? _lastDragGearX;
    private bool m_gearMoveStart;
    private float m_gearStopCount;
    private float _travelled;

    public PointerArea Dragger { get; private set; } = null!;

    public void SetGearGuideBlinkShow(bool show) => _gearGuideBlink.Node.Active = show;

    /// <summary>Moves the strip with the pointer, and yields how far: 0 while the pointer is in the dead zone.</summary>
    public float Follow(float pointerX)
    {
        float dx = pointerX - (_lastDragGearX ??= pointerX);
        m_gearStopCount = 0;
        if (!m_gearMoveStart && MathF.Abs(dx) < m_gearMoveDis)
            return 0;

        (m_gearMoveStart, _lastDragGearX) = (true, pointerX);
        MovingGear(dx);
        return dx;
    }

    public void LetGo() => (_lastDragGearX, m_gearMoveStart, m_gearStopCount) = (null, false, 0);

    protected override void Awake()
    {
        _gearGuideBlink.Cycling(BlinkSeconds, phase => _gearGuideBlink.Node.Opacity = 1 - MathF.Abs(2 * phase - 1));
        this.With(
            Kit.Picture("hud/gear_frame", Width, Height),
            Kit.Widget("Window", TileWidth, TileHeight, new MaskPlus()).With(_strip),
            Kit.Picture("hud/gear_cover", Width, Height),
            _gearGuideBlink);
        Dragger = Node.Add(new PointerArea { DragThreshold = 0 });
    }

    // A pointer that has rested is likely to tremble as it lets go, which must not spoil the aim.
    protected override void Update()
    {
        if (m_gearMoveStart && (m_gearStopCount += Clock.DeltaTime) > m_gearStopTime)
            m_gearMoveStart = false;
    }

    private static Image Tile() => Kit.Picture("hud/gear_teeth", TileWidth, TileHeight);

    // Two equal tiles cover the window as long as their seam stays inside it.
    private void MovingGear(float dx)
    {
        _travelled = MathF.IEEERemainder(_travelled + dx, TileWidth);
        _strip.AnchoredPosition = new Vector2(_travelled, 0);
    }
}
