using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Casts a cue's shadow away from the lamp however the cue is turned, and farthest at the raised butt.</summary>
internal sealed class CueShadow(float cueLength) : Component
{
    private static readonly Vector2 AtTip = new(0.008f, -0.011f);
    private static readonly Vector2 AtButt = new(0.05f, -0.066f);

    protected override void LateUpdate()
    {
        var cue = Node.Parent!;
        Node.Position = cue.Position + AtTip.WithZ(0);
        Node.Angle = Planar.SignedAngle(cue.Right.XY(), cue.Right.XY() * cueLength + AtTip - AtButt);
    }
}
