/*
 * Traces a pushed body's path: Start subscribes Record to the body's steps, a right click in
 * Update empties the trail before applying the force, and the gizmo pass draws what Record has
 * gathered.
 */
namespace Plunko.Game.Tools;

/// <summary>A right click pushes its node's rigid body, whose path is then shown as a row of dots.</summary>
public sealed class TableTest : Component, IGizmo
{
    private const float DotRadius = 0.002f;
    private static readonly Vector3 Push = new(500, 0, 500);

    private readonly List<Vector3> posList = [];
    private Rigidbody rigidbody = null!;
    private Vector3 pos;

    public IReadOnlyList<Vector3> Path => posList;

    public void OnDrawGizmos(Gizmos gizmos) => posList.ForEach(point => gizmos.DrawSphere(point, DotRadius, Color.Red));

    protected override void Start()
    {
        posList.Add(pos = Node.Position);
        rigidbody = Node.Require<Rigidbody>();
        rigidbody.Stepping += Record;
    }

    protected override void Update()
    {
        if (!Pointer.RightPressed)
            return;

        posList.Clear();
        rigidbody.AddForce(Push);
    }

    protected override void OnDestroy() => rigidbody?.Stepping -= Record;

    private void Record()
    {
        if (Node.Position == pos)
            return;

        // Adds the point just left, not the one reached, so the trail after a click begins where
        // the push began: a move from A through B to C lists A and B while pos holds C.
        posList.Add(pos);
        pos = Node.Position;
    }
}
