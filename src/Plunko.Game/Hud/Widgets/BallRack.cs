using Plunko.Game.Battle;
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The balls of a level in a row, ticked off as they are potted, and their count.</summary>
public sealed class BallRack : Widget
{
    private const float CountWidth = 92;
    private const float LargestPitch = 44;
    private const float SmallestBall = 27;
    private const float Margin = 12;

    private readonly Text _ballTxt = Kit.Number("", 26).Wide(CountWidth - 10).Right(12);
    private readonly RectNode _row = Kit.Group();
    private readonly Dictionary<int, (Image Ball, Image Tick, Image Halo)> _slots = [];

    public void Fill(IReadOnlyList<int> ballIds)
    {
        _row.DestroyChildren();
        _slots.Clear();
        float pitch = MathF.Min(LargestPitch, (RectNode.Size.X - CountWidth - Margin) / ballIds.Count);

        // A full rack overlaps a little, which keeps the numbers readable.
        float size = MathF.Max(SmallestBall, pitch * 0.92f);
        foreach (var (index, id) in ballIds.Index())
        {
            var ball = Kit.Icon(null, size);
            ball.Sprite = BallPictures.Icon(id);
            var tick = Kit.Icon("icons/check", size * 0.75f).Tinted(Theme.Green.Lighter(0.3f)).Hidden();
            var halo = Kit.Disc(Theme.Gold, size + 8).Pulsing(0.07f, 0.8f);
            _slots[id] = (ball, tick, halo);
            _row.With(Kit.Box(pitch, pitch, halo, ball, tick).Left(Margin + index * pitch));
        }
    }

    /// <param name="nextId">The ball that must be potted next, if the level has such a rule.</param>
    public void Show(IReadOnlyCollection<int> potted, int nextId)
    {
        _ballTxt.Value = $"{potted.Count}/{_slots.Count}";
        foreach (var (id, (ball, tick, halo)) in _slots)
        {
            bool isPotted = potted.Contains(id);
            if (isPotted && !tick.Node.Active)
                tick.PopIn();
            (ball.Node.Opacity, tick.Node.Active, halo.Node.Active) = (isPotted ? 0.2f : 1, isPotted, id == nextId);
        }
    }

    protected override void Awake() => this.With(_row, _ballTxt.Aligned(Align.End)).Node.Add(new Image { Skin = Skins.Groove });
}
