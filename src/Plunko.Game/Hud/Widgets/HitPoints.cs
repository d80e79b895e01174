/*
 * Shows the hit points as a number beside a heart and plays their gains and losses. Value sets
 * only the number and its colour; the caller plays the matching animation through PlayChange.
 * Awake builds two broken hearts and the loss label, all invisible until a clip of _saDelHp fades
 * them in.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>A heart and the hit points left. It races when there is only one.</summary>
public sealed class HitPoints : Widget
{
    private const float HeartSize = 86;
    private const float ThrowSeconds = 0.3f;

    private readonly Text _label = Kit.Number("", 44).Fill(58, 0, 14, 0);
    private readonly Image _heart = Kit.Icon("icons/heart", HeartSize);
    private readonly Text _lossLabel = Kit.Number("", 64).Tinted(Theme.Red.Lighter(0.25f));
    private Animator _saDelHp = null!;

    public int Value
    {
        get;
        set
        {
            _label.Value = $"{field = value}";
            _label.Color = value > 1 ? Color.White : Theme.Red.Lighter(0.35f);
        }
    }

    /// <summary>A loss breaks a heart off; a gain sparkles.</summary>
    public void PlayChange(int change)
    {
        _label.Punch(0.4f);
        if (change > 0)
        {
            Effects.Sparkle(_heart, radius: 110);
        }
        else if (change is -1 or -2)
        {
            _lossLabel.Value = $"−{-change}";
            _saDelHp.Play($"m{-change}");
        }
    }

    /// <summary>A heart leaps to a screen point.</summary>
    public void ThrowHeart(Vector2 target, Node layer)
    {
        var start = _heart.RectNode.ScreenRect.Center;
        var heart = Kit.Icon("icons/heart", HeartSize).Under(layer).OnScreenAt(start);
        // The path sags below the straight line, by 70 at half time (280 × 0.5 × 0.5), while the
        // heart shrinks to half its size.
        Tween.Run(heart.Node, ThrowSeconds, t =>
            heart.OnScreenAt(start + (target - start) * t - new Vector2(0, 280 * t * (1 - t))).Scaled(1 - t / 2))
            .OnComplete(heart.Node.Destroy);
    }

    protected override void Awake()
    {
        var (first, second) = (BrokenHeart(), BrokenHeart());
        // Each beat starts at 1.14 and falls off fast: halfway through it is 1 + 0.14 × 0.125,
        // about 1.02. Any Value but 1 holds the scale at 1.
        _heart.Cycling(0.7f, phase => _heart.Node.Scale = Value == 1 ? 1 + 0.14f * MathF.Pow(1 - phase, 3) : 1);
        Node.Add(new Image { Skin = Skins.Groove });
        this.With(_label, Kit.Box(0, 0, _heart, second, first, _lossLabel.Faded(0)).Left(16));
        _saDelHp = Node.Add(new Animator(Fall(Loss("m1"), first, 40), Fall(Fall(Loss("m2"), first, 24), second, 110)));
    }

    private static Image BrokenHeart() => Kit.Icon("icons/heart_broken", HeartSize).Faded(0);

    /// <summary>
    /// Adds its tracks to the clip it is given and returns it, so nested calls make two hearts fall
    /// in one clip. Keys start with the time; a drift of 110 ends 132 to the side, turned by about
    /// -37 degrees.
    /// </summary>
    private static Clip Fall(Clip clip, Image heart, float drift) => clip
        .Fade(heart.Node, (0, 1), (0.85f, 1), (1.2f, 0))
        .Scale(heart.Node, (0, 1), (0.2f, 1.5f), (1.2f, 1.2f))
        .Turn(heart.Node, (0.3f, 0), (1.2f, -drift / 3))
        .Move(heart.Node, (0, 0, 0), (0.25f, drift, -120), (0.5f, drift, -135), (1.2f, drift * 1.2f, -300));

    private Clip Loss(string name) => new Clip(name)
        .Fade(_lossLabel.Node, (0, 0), (0.15f, 1), (0.9f, 1), (1.2f, 0))
        .Move(_lossLabel.Node, (0, 80, 0), (0.25f, 205, -165), (1.2f, 205, -190));
}
