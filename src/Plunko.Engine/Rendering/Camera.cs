namespace Plunko.Engine;

/// <summary>Looks along its node's forward axis and fills the screen with everything that is not on a canvas.</summary>
public sealed class Camera : Component
{
    private const float Aspect = Screen.Width / Screen.Height;

    private static readonly List<Camera> RunningList = [];

    /// <summary>The cameras that draw, in the order in which they do.</summary>
    public static IReadOnlyList<Camera> Running => RunningList;

    /// <summary>The scene's main camera, whether it draws just now or not. Set by the scene that makes it.</summary>
    public static Camera? Main { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>The camera for which renderers are drawing at this moment, if any.</summary>
    public static Camera? Drawing { get; internal set; }

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height seen by an orthographic camera, in scene units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The vertical angle seen by a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearPlane { get; set; } = 0.02f;

    public float FarPlane { get; set; } = 50;

    public HashSet<string> HiddenLayers { get; } = [];

    /// <summary>From the scene to the camera's own space, where z is the distance ahead.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>From the camera's space to clip space: x and y from -1 to 1, depth from 0 to 1.</summary>
    public Matrix4x4 Projection => IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * Size * Aspect, 2 * Size, NearPlane, FarPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, NearPlane, FarPlane);

    /// <summary>x and y run from 0 to 1 over the screen; z is the distance ahead of the camera, negative behind it.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        return (local.XY() / ExtentAt(local.Z) + new Vector2(0.5f)).WithZ(local.Z);
    }

    public Vector2 WorldToScreen(Vector3 point) => WorldToViewport(point).XY() * Screen.Size;

    /// <summary>The point under a screen position, <paramref name="distance"/> ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance)
    {
        var local = ((point / Screen.Size - new Vector2(0.5f)) * ExtentAt(distance)).WithZ(distance);
        return Node.Position + Vector3.Transform(local, Node.Rotation);
    }

    /// <summary>The width and height in view at a distance ahead.</summary>
    public Vector2 ExtentAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (IsOrthographic ? Size : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    protected internal override void OnEnable() => RunningList.Add(this);

    protected internal override void OnDisable() => RunningList.Remove(this);
}
