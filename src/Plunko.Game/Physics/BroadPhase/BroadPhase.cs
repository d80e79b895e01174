namespace Plunko.Game.Physics;

/// <summary>Finds the pairs of fixtures that may soon touch, from a generous box around each.</summary>
internal sealed class BroadPhase
{
    private readonly DynamicTree tree = new();
    private readonly List<Fixture> moved = [];
    private readonly List<Fixture> neighbours = [];
    private readonly List<(Fixture First, Fixture Second)> pairs = [];
    private int proxyCount;

    public void CreateProxy(Fixture fixture)
    {
        fixture.ProxyId = proxyCount++;
        fixture.Proxy.Fixture = fixture;
        Insert(fixture, RestingBox(fixture));
    }

    public void MoveProxy(Fixture fixture, in AABB aabb, Vector2 displacement)
    {
        if (fixture.Proxy.AABB.Contains(aabb))
            return;

        tree.Remove(fixture.Proxy);
        Insert(fixture, aabb.Grow(Settings.AABBExtension).Stretch(Settings.AABBMultiplier * displacement));
    }

    /// <summary>Gives the fixture the box it would have if it had been created where it is now.</summary>
    public void ResetProxy(Fixture fixture)
    {
        tree.Remove(fixture.Proxy);
        Insert(fixture, RestingBox(fixture));
    }

    /// <summary>
    /// The overlaps of the boxes that have changed since the last call, ordered by proxy id so that the shape of the tree has
    /// no say. A pair of two changed boxes appears twice. The list is reused.
    /// </summary>
    public List<(Fixture First, Fixture Second)> UpdatePairs()
    {
        pairs.Clear();
        foreach (var fixture in moved)
        {
            neighbours.Clear();
            tree.Query(fixture.Proxy.AABB, neighbours);
            foreach (var other in neighbours)
            {
                if (other != fixture)
                    pairs.Add(other.ProxyId < fixture.ProxyId ? (other, fixture) : (fixture, other));
            }
        }

        moved.Clear();
        pairs.Sort(static (x, y) => x.First != y.First ? x.First.ProxyId - y.First.ProxyId : x.Second.ProxyId - y.Second.ProxyId);
        return pairs;
    }

    public void RayCast(IRayCastCallback callback, in RayCastInput input) => tree.RayCast(callback, input);

    public void Clear()
    {
        tree.Clear();
        moved.Clear();
    }

    private static AABB RestingBox(Fixture fixture) =>
        fixture.Shape.ComputeAABB(fixture.Body.GetPosition()).Grow(Settings.AABBExtension);

    private void Insert(Fixture fixture, in AABB box)
    {
        fixture.Proxy.AABB = box;
        tree.Insert(fixture.Proxy);
        if (!moved.Contains(fixture))
            moved.Add(fixture);
    }
}
