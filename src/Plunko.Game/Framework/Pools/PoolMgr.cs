using Plunko.Game.Battle;

namespace Plunko.Game.Framework;

/// <summary>The pool of balls, effects and trace pieces. It outlives scenes; the caller places what it picks.</summary>
public sealed class PoolMgr : Component
{
    private static readonly Vector3 ParkingSpot = new(10000);
    private static PoolMgr? instance;

    private readonly Dictionary<string, Queue<Node>> m_pools = [];
    private readonly Dictionary<int, Queue<Node>> m_poleTraceDict = [];

    // While the game closes, farewells still hand their objects back: a new pool then would undo the quit flag.
    public static PoolMgr Instance =>
        instance != null && (!instance.IsDestroyed || GameLoop.IsQuitting)
            ? instance
            : instance = new Node("pool") { IsPersistent = true }.Add<PoolMgr>();

    /// <summary>The oldest parked object of the path or a new one; null when there is no such prefab.</summary>
    public Node? Pick(string path) => TakeParked(m_pools, path) ?? Create(path);

    public void Collect(string? path, Node? obj)
    {
        if (!string.IsNullOrEmpty(path))
            Park(m_pools, path, obj);
    }

    public Node? PickTrace(string path, int ballId) => TakeParked(m_poleTraceDict, ballId) ?? Create(path);

    public void CollectTrace(int ballId, Node? obj) => Park(m_poleTraceDict, ballId, obj);

    /// <summary>Prepares one more object in advance.</summary>
    public void Store(string path) => Collect(path, Create(path));

    protected override void Awake() => GameDefine.isQuitGame = GameLoop.IsQuitting;

    protected override void OnDestroy()
    {
        GameDefine.isQuitGame = true;
        m_pools.Clear();
    }

    private static Node? TakeParked<TKey>(Dictionary<TKey, Queue<Node>> queues, TKey key) where TKey : notnull
    {
        while (queues.TryGetValue(key, out var parked) && parked.TryDequeue(out var obj))
        {
            if (!obj.IsDestroyed)
                return obj;
        }

        return null;
    }

    private Node? Create(string path)
    {
        var obj = ResourcesMgr.GetInstance().LoadAsset(path, isCatch: false);
        obj?.SetParent(Node, keepWorldPlacement: true);
        return obj;
    }

    private void Park<TKey>(Dictionary<TKey, Queue<Node>> queues, TKey key, Node? obj) where TKey : notnull
    {
        if (GameDefine.isQuitGame || obj is not { IsDestroyed: false })
            return;

        // Queued twice, one object would be handed to two owners.
        queues.TryAdd(key, []);
        if (!queues[key].Contains(obj))
            queues[key].Enqueue(obj);
        obj.SetParent(Node, keepWorldPlacement: true);
        obj.Position = ParkingSpot;
    }
}
