namespace Plunko.Game.Physics;

/// <summary>Whether fixture B's circle touches a round thing (a circle, an edge's end) or the face of an edge.</summary>
internal enum ManifoldType
{
    Circles,
    FaceA,
}
