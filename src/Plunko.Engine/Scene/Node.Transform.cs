namespace Plunko.Engine;

// x is right, y is up and z points away from the viewer.
public partial class Node
{
    private Vector3 localPosition;
    private Matrix4x4 world;
    private bool isStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>The same local scale on all axes.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>The local turn in the x-y plane, in degrees counter-clockwise.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
        set => LocalRotation = Rotations.About(Vector3.UnitZ, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a turned node hangs under an unevenly scaled one.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;
        set
        {
            var outer = Parent?.WorldScale ?? Vector3.One;
            LocalScale = outer.X * outer.Y * outer.Z == 0 ? value : value / outer;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return world;
        }
    }

    /// <summary>A pressed button's dip. It is kept apart from the scale, which a tween may be moving at the same time.</summary>
    internal float Squeeze { get; set => Change(ref field, value); } = 1;

    /// <summary>The middle of the node in its own space, as of the last <see cref="Place"/>.</summary>
    private protected virtual Vector3 OwnCenter => Vector3.Zero;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    /// <summary>Turns the node on the spot about a world axis.</summary>
    public void Rotate(Vector3 axis, float degrees) => Rotation = Rotations.About(axis, degrees) * Rotation;

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Rotations.Look(target - Position, up);

    /// <summary>Works out the placement in the parent, which is up to date by then.</summary>
    private protected virtual Vector3 Place() => localPosition;

    private protected void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;

        setting = value;
        Invalidate();
    }

    private protected void Refresh()
    {
        if (!isStale)
            return;

        Parent?.Refresh();
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = Place();
        if (Squeeze != 1)
            local = Matrix4x4.CreateScale(Squeeze, OwnCenter) * local;
        world = Parent == null ? local : local * Parent.world;
        isStale = false;
    }

    // Everything below a stale node is stale too, so the walk can stop at one.
    private void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }
}
