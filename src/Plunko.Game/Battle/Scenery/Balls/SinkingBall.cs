using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Makes a ball that drops into a pocket smaller and darker, and has the table cover it.</summary>
internal sealed class SinkingBall(SphereRenderer sphere) : Component
{
    /// <summary>By this depth the ball is wholly within the hole's rim, and may be drawn under the painting.</summary>
    private const float SunkDepth = 0.02f;

    private const float BottomDepth = 0.11f;
    private const float ScaleAtBottom = 0.8f;
    private const float DarknessAtBottom = 0.4f;

    /// <summary>The ball rolls on under the cloth, on a narrow table right out of the other side: it is gone by then.</summary>
    private const float OutOfSight = 0.17f;

    private Vector2? sankAt;

    protected override void LateUpdate()
    {
        var position = Node.Position;
        float sunk = Math.Clamp(position.Z / BottomDepth, 0, 1);
        sankAt = position.Z > SunkDepth ? sankAt ?? position.XY() : null;
        sphere.Enabled = sankAt is not { } hole || Planar.Distance(hole, position.XY()) < OutOfSight;
        sphere.SortingOrder = sankAt == null ? DrawOrder.Ball : DrawOrder.SunkBall;
        sphere.Radius = BallModels.Radius * float.Lerp(1, ScaleAtBottom, sunk);
        sphere.Color = Color.White.Darker(DarknessAtBottom * sunk);
    }
}
