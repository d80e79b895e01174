/*
 * Registers one builder for each ball id from 0 to LastId and one for the shadow. A ball's node
 * carries a sphere with its painted surface, and a SinkingBall that resizes and darkens that same
 * sphere.
 */
namespace Plunko.Game.Battle;

/// <summary>The balls and their shadows.</summary>
internal static class BallModels
{
    /// <summary>Before the battle's ball scale.</summary>
    public const float Radius = 0.03f;

    public static void Register()
    {
        for (int id = 0; id <= BallPictures.LastId; id++)
        {
            // The lambda would otherwise capture the shared loop variable and see its final value,
            // 17.
            int ball = id;
            Assets.Register(GameDefine.ballPrefabDict[id], () => Ball(ball));
        }
        Assets.Register(GameDefine.ball_shadow, Shadow);
    }

    private static Node Ball(int id)
    {
        var node = new Node($"ball_{id}");
        var material = new Material { Texture = BallPictures.Surface(id), Gloss = 1 };
        node.Add(new SinkingBall(node.Add(new SphereRenderer(Radius, material) { SortingOrder = DrawOrder.Ball })));
        return node;
    }

    // A ball is 0.52 of this node's units across.
    private static Node Shadow() =>
        new Node("ball_shadow")
            .Add(new SpriteRenderer { Sprite = Assets.Art("battle/ball_shadow"), SortingOrder = DrawOrder.Shadow }).Node;
}
