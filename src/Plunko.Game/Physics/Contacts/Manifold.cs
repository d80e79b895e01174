namespace Plunko.Game.Physics;

/// <summary>The feature of fixture A that fixture B's circle touches, relative to body A's position.</summary>
internal readonly record struct Manifold(ManifoldType Type, Vector2 LocalPoint = default, Vector2 LocalNormal = default);
