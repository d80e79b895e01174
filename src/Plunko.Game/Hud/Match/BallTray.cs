/*
 * Keeps one icon for each potted ball as a child of a clipped group, and that group's child count
 * alone decides where the next ball rests.
 */
using Plunko.Game.Battle;
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The rail into which potted balls roll. It fills from the right.</summary>
public sealed class BallTray : Widget
{
    public const float Width = 496;
    public const float Height = 40;

    private const float Pitch = 32;
    private const float End = 256;
    private const float RollSeconds = 0.7f;

    private readonly RectNode _balls = Kit.Group().Clipping();

    public int Count => _balls.Children.Count;

    public void Show(IEnumerable<int> ballIds)
    {
        _balls.DestroyChildren();
        foreach (int id in ballIds)
            Add(id);
    }

    public void RollIn(int ballId)
    {
        var ball = Add(ballId);
        float rest = ball.AnchoredPosition.X;
        // The angle is the distance still to go over the radius, so the ball turns without
        // slipping and stands upright at rest: 480 units over a radius of 16 make 30 radians.
        Tween.Value(ball, -End, rest, RollSeconds, x =>
            (ball.AnchoredPosition, ball.Angle) = (new Vector2(x, 0), float.RadiansToDegrees((rest - x) / (Pitch / 2))));
    }

    protected override void Awake() => this.With(_balls).Node.Add(new Image { Skin = Skins.Groove });

    private RectNode Add(int ballId)
    {
        var ball = Kit.Icon(null, Pitch).Under(_balls);
        ball.Sprite = BallPictures.Icon(ballId);
        // Count already includes this ball, so the first rests at 256 - 32 = 224 and the second at
        // 192.
        return ball.At(End - Pitch * Count, 0).RectNode;
    }
}
