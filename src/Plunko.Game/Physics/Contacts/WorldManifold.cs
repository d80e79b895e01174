namespace Plunko.Game.Physics;

/// <summary>A contact as the bodies stand now: the normal from A to B, the point, and the gap (negative: overlap).</summary>
internal readonly record struct WorldManifold(Vector2 Normal, Vector2 Point, float Separation);
