namespace Plunko.Game.Battle;

/// <summary>
/// A camera for inspecting a scene: a drag turns it about its target, the wheel zooms, and left alone it circles.
/// </summary>
public sealed class SmoothCameraOrbit : Component
{
    // Every frame counts as this long, whatever its real length.
    private const float Tick = 0.02f;

    // What one pixel of a drag or one notch of the wheel is worth.
    private const float AxisUnit = 0.1f;
    private const float IdleGrowth = 0.005f;
    private const float IdleSpeed = 0.001f;

    private float xDeg;
    private float yDeg;
    private float currentDistance;
    private float desiredDistance;
    private float idleTimer;
    private float idleSmooth;

    /// <summary>Without one, the point <see cref="distance"/> ahead of the camera is used.</summary>
    public Node? target { get; set; }

    public Vector3 targetOffset { get; init; }
    public float distance { get; init; } = 5;
    public float maxDistance { get; init; } = 20;
    public float minDistance { get; init; } = 0.6f;
    public float xSpeed { get; init; } = 200;
    public float ySpeed { get; init; } = 200;
    public int yMinLimit { get; init; } = -80;
    public int yMaxLimit { get; init; } = 80;
    public int zoomRate { get; init; } = 40;
    public float zoomDampening { get; init; } = 5;

    /// <summary>Idle seconds before the camera starts to circle; 0 for never.</summary>
    public float autoRotate { get; init; } = 1;

    protected override void OnEnable()
    {
        target ??= new Node("Cam Target") { Position = Node.Position + Node.Forward * distance };
        currentDistance = desiredDistance = distance;
        xDeg = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Node.Right.X, -1, 1)));
        yDeg = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Node.Up.Y, -1, 1)));
    }

    protected override void LateUpdate()
    {
        if (Pointer.IsDown)
            Drag(Pointer.Delta * AxisUnit);
        else
            Idle();

        desiredDistance -= Pointer.Wheel * AxisUnit * Tick * zoomRate * desiredDistance;
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = float.Lerp(currentDistance, desiredDistance, zoomDampening * Tick);
        Node.Position = target!.Position - (Node.Forward * currentDistance + targetOffset);
    }

    private void Drag(Vector2 axes)
    {
        xDeg += axes.X * xSpeed * Tick;
        yDeg -= axes.Y * ySpeed * Tick;
        idleTimer = idleSmooth = 0;
        TurnBy(zoomDampening * Tick);
    }

    private void Idle()
    {
        idleTimer += Tick;
        if (autoRotate > 0 && idleTimer > autoRotate)
        {
            idleSmooth = MathF.Min(idleSmooth + (idleSmooth + Tick) * IdleGrowth, 1);
            xDeg += xSpeed * IdleSpeed * idleSmooth;
        }

        TurnBy(2 * zoomDampening * Tick);
    }

    private void TurnBy(float share)
    {
        yDeg = Math.Clamp(yDeg, yMinLimit, yMaxLimit);
        Node.Rotation = Quaternion.Lerp(Node.Rotation, Rotations.FromEuler(new Vector3(yDeg, xDeg, 0)), share);
    }
}
