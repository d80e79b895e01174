// STAND-IN
namespace Plunko.Game.Tools;

/// <summary>The circle gizmo of a ball or a pocket in an editor scene.</summary>
public sealed class BoundCircle : Component
{
    public float Radius { get; set; }
}
