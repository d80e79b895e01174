namespace Plunko.Game.Tools;

/// <summary>
/// A weightless sphere that glides and bounces off <see cref="BoxCollider"/>s: just enough for the test scene. Play does not
/// use it, and bodies pass through each other.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float StepSeconds = 0.02f;

    private Vector3 force;
    private float unstepped;

    /// <summary>Before each fixed step.</summary>
    public event Action? Stepping;

    public float Mass { get; init; } = 1;

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; init; }

    public Vector3 Velocity { get; set; }

    /// <summary>It acts for the length of the next step.</summary>
    public void AddForce(Vector3 push) => force += push;

    protected override void Update()
    {
        for (unstepped += Clock.DeltaTime; unstepped >= StepSeconds; unstepped -= StepSeconds)
        {
            Stepping?.Invoke();
            Velocity = (Velocity + force / Mass * StepSeconds) * (1 - Drag * StepSeconds);
            force = Vector3.Zero;
            Move(Velocity.Length() * StepSeconds, Node.Require<SphereCollider>().Radius);
        }
    }

    // In hops of half its radius, so that its centre never gets into a box or beyond one.
    private void Move(float distance, float radius)
    {
        int hops = (int)MathF.Ceiling(2 * distance / radius);
        List<BoxCollider> boxes = [.. Scenes.FindAll<BoxCollider>()];
        for (int hop = 0; hop < hops; hop++)
        {
            Node.Position += Velocity * StepSeconds / hops;
            boxes.ForEach(box => Bounce(box, radius));
        }
    }

    private void Bounce(BoxCollider box, float radius)
    {
        var away = Node.Position - box.NearestPoint(Node.Position);
        if (away.Length() >= radius || Vector3.Dot(away, Velocity) >= 0)
            return;

        Velocity = Vector3.Reflect(Velocity, Vector3.Normalize(away));
        box.ReportCollision(this);
    }
}
