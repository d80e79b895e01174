/*
 * Builds the parts of a level's node and fixes where they stand. Awake adds them from back to
 * front, the halo first and the pin last, and SetState later switches most of them on and off.
 * MapEffects reads the same sizes and spots, so a change here also moves the places where its
 * stars, crown and padlock start or land.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class DungeonNode
{
    public const float Size = 104;
    public const float StarSize = 46;
    public const float CrownSize = 72;
    public const float LockSize = 44;

    public static readonly Vector2 CrownSpot = new(0, 64);
    public static readonly Vector2 LockSpot = new(36, -36);

    private static readonly Color LockedNumber = Color.Hex("#39445E");

    private readonly LevelBall _ball = LevelBall.Create(Size);
    private readonly Text _name = Kit.Label(maxWidth: 54).InSize(36).At(0, 1);
    private readonly Image _lock = Kit.Icon("icons/lock", LockSize).At(LockSpot.X, LockSpot.Y);
    private readonly Image _laurel = Kit.Icon("map/laurel", 156).At(0, -8);
    private readonly Image _crownedNode = Kit.Icon("icons/crown", CrownSize).At(CrownSpot.X, CrownSpot.Y);
    /// <summary>
    /// The won stars sit inside the sockets' group, so SetState hides both by switching off the
    /// sockets.
    /// </summary>
    private readonly RectNode _staredNode = StarArc("icons/star");
    private readonly RectNode _sockets = StarArc("icons/star_empty");
    private readonly RectNode _halo = Kit.Group(Effects.Glow(250), Ripple()).Hidden();
    private readonly RectNode _pin = Pin().Hidden();

    /// <summary>Where one of the three stars sits, from the middle of the ball.</summary>
    public static Vector2 StarSpot(int index) => new((index - 1) * 41, index == 1 ? -56 : -46);

    /// <summary>
    /// Creates new images on each call, since MapEffects animates a set of its own. The first three
    /// stand at (-41, -46), (0, -56) and (41, -46).
    /// </summary>
    public static Image[] StarsInPlace(string picture) =>
        [.. Enumerable.Range(0, StarRow.Most).Select(StarSpot).Select(at => Kit.Icon(picture, StarSize).At(at.X, at.Y))];

    protected override void Awake()
    {
        _name.Weight = FontWeight.ExtraBold;
        this.With(_halo, _laurel, _ball, _name, _lock, _sockets.With(_staredNode), _crownedNode, _pin).OnClick(OnClick).Silent();
    }

    private static RectNode StarArc(string picture) => Kit.Group(StarsInPlace(picture));

    private static Image Ripple()
    {
        var ring = Kit.Icon("fx/ring", 2 * Size).Tinted(Theme.Gold);
        // As phase goes from 0 to 1, the ring grows from 0.55 of its size, about 114 pixels, to
        // the full 208 and fades out; at 0.5 its opacity is still 0.75.
        return ring.Cycling(seconds: 1.5f, phase => ring.Scaled(0.55f + 0.45f * phase).Faded(1 - phase * phase));
    }

    private static RectNode Pin()
    {
        var pin = Kit.Box(84, 104, Kit.Picture("map/pin", 84, 104), Kit.Icon("avatars/player", 64).At(0, 11)).At(0, 102);
        return pin.Bobbing(by: 6).WhenShown(() => pin.PopIn());
    }
}
