namespace Plunko.Game.Battle;

/// <summary>Shorthand for the children that the battle's prefabs are made of.</summary>
internal static class SceneParts
{
    extension(Node parent)
    {
        /// <summary>A child that shows a square picture.</summary>
        public Node Picture(string art, float size, int order, Color? color = null, Blend blend = Blend.Alpha)
        {
            var node = new Node(Path.GetFileName(art), parent);
            node.Add(new SpriteRenderer
            {
                Sprite = Assets.Art(art),
                Size = new Vector2(size),
                SortingOrder = order,
                Color = color ?? Color.White,
                Blend = blend,
            });
            return node;
        }

        public Node Particles(ParticleStyle style, Blend blend = Blend.Alpha)
        {
            var node = new Node("particles", parent);
            node.Add(new ParticleEmitter(style) { SortingOrder = DrawOrder.Effect, Blend = blend });
            return node;
        }

        /// <summary>A child that faces the camera however the parent is turned.</summary>
        public Node Facing(string name = "facing") => new Node(name, parent).Add<Billboard>().Node;
    }
}
