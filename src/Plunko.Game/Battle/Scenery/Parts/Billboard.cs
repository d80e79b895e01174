namespace Plunko.Game.Battle;

/// <summary>Keeps its node upright and facing the camera, so far in front of its parent that the table does not cut it.</summary>
internal sealed class Billboard : Component
{
    private const float Lift = 0.16f;

    /// <summary>What is sized to be seen from above the whole table would fill a close-up.</summary>
    private const float CloseUpScale = 0.62f;

    protected override void LateUpdate()
    {
        if (Camera.Running is not [.., var camera] || Node.Parent is not { } parent)
            return;
        var away = camera.IsOrthographic ? camera.Node.Forward : Vector3.Normalize(parent.Position - camera.Node.Position);
        Node.Scale = camera.IsOrthographic ? 1 : CloseUpScale;
        Node.Rotation = camera.Node.Rotation;
        Node.Position = parent.Position - away * Lift;
    }
}
