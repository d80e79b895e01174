/*
 * Draws what PvpBattlePanel hands it and keeps no clock of its own. Show sets the face and name,
 * ShowTurn lights or greys the side, and ShowClock is called anew with the time left. Awake builds
 * the row of sockets once, and later refreshes only change the pictures in them. Both sides share
 * this layout, mirrored by isOnLeft.
 */
using Plunko.Game.Battle;
using Plunko.Game.Look;
using Plunko.Game.Match;

namespace Plunko.Game.Hud;

/// <summary>One side of a match on the panel: face, name, turn clock and the balls it has yet to pot.</summary>
public sealed class SideBoard(bool isOnLeft) : Widget
{
    public const float Width = 288;
    public const float Height = 116;

    private const float FaceSize = 68;
    private const float BesideFace = FaceSize + 10;
    private const float SlotSize = 39;
    private const float HurryFrom = 15;
    private const float AlarmFrom = 5;

    private static readonly Color ShootersName = Color.FromBytes(245, 215, 137);
    private static readonly Color WaitingName = Color.White.WithAlpha(0.7f);
    private static readonly Color Calm = Color.FromBytes(82, 187, 215);
    private static readonly Color Hurry = Color.FromBytes(213, 176, 78);
    private static readonly Color Alarm = Color.FromBytes(214, 77, 91);

    private readonly Image _face = Kit.Icon(null, FaceSize);
    private readonly Image _turnMark = Kit.Highlight();
    private readonly Text _headName = Kit.Number("", 27, maxWidth: Width - BesideFace);
    private readonly ProgressBar _headBar = Kit.ProgressBar(Width - BesideFace, 30, Calm);
    /// <summary>
    /// The slots are fixed in number, and each icon is 3 smaller than its socket, which leaves a
    /// rim of 1.5 around it.
    /// </summary>
    private readonly Image[] _slots = [.. Enumerable.Range(0, BallGroups.Size).Select(_ => Kit.Icon(null, SlotSize - 3))];
    private RectNode _ballParent = null!;

    /// <summary>The ids in the row, from the left.</summary>
    public IReadOnlyList<int> Balls { get; private set; } = [];

    public void Show(string name, string face)
    {
        (_headName.Value, _face.Sprite) = (name, Assets.Art(face));
        HideClock();
    }

    public void ShowTurn(bool isOnTurn)
    {
        (_headName.Color, _turnMark.Node.Active) = (isOnTurn ? ShootersName : WaitingName, isOnTurn);
        // Needs the row that Awake builds.
        _ballParent.IsGrey = !isOnTurn;
    }

    public void RefreshBallDataListAsync(IReadOnlyList<int> ids)
    {
        Balls = ids;
        // Slots beyond the list are emptied, so a potted ball leaves no picture behind; ids beyond
        // the last slot stay in Balls but aren't drawn.
        foreach (var (index, slot) in _slots.Index())
            slot.Sprite = index < ids.Count ? BallPictures.Icon(ids[index]) : null;
    }

    /// <returns>The share of the turn that is left, from 0 to 1.</returns>
    public float ShowClock(float secondsLeft, float turnSeconds)
    {
        _headBar.Value = secondsLeft / turnSeconds;
        // The limits belong to the more urgent colour: exactly 15 seconds is already Hurry, and
        // exactly 5 is Alarm.
        _headBar.SetColor(secondsLeft > HurryFrom ? Calm : secondsLeft > AlarmFrom ? Hurry : Alarm);
        // Rounds up, so 4.2 reads 5 and 0 appears only when the time is used up. Time overrun also
        // reads 0.
        _headBar.Label.Value = FormattableString.Invariant($"{(int)MathF.Ceiling(MathF.Max(secondsLeft, 0))}");
        return _headBar.Value;
    }

    /// <summary>
    /// The colour is left as it was, since ShowClock sets it again with each value.
    /// </summary>
    public void HideClock() => (_headBar.Value, _headBar.Label.Value) = (0, "");

    protected override void Awake()
    {
        _ballParent = Kit.Row(2.5f, [.. _slots.Select(slot => Kit.Surface("Socket", Skins.Groove, SlotSize, SlotSize, slot))]);
        this.With(Inwards(_face.With(_turnMark), 0, 0), Inwards(_headName, BesideFace + 4, 0), Inwards(_headBar, BesideFace, 38));
        this.With(_ballParent.Bottom(1));
    }

    /// <summary>
    /// Measures the margin from the outer edge of the panel, so the face stands outermost on both
    /// sides and the name and bar lie towards the middle.
    /// </summary>
    private T Inwards<T>(T part, float margin, float top) where T : IWidget =>
        isOnLeft ? part.TopLeft(margin, top) : part.TopRight(margin, top);
}
