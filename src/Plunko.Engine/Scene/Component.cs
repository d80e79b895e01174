namespace Plunko.Engine;

/// <summary>
/// Behaviour on a node. In order: Awake, OnEnable, Start before the first Update, OnDisable, OnDestroy.
/// A failure in any of them is logged and goes no further.
/// </summary>
public abstract class Component
{
    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshEnabled();
        }
    } = true;

    /// <summary>Enabled, and on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Takes this component off its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshEnabled();
        Log.Guard(OnDestroy);
        node?.Detach(this);
    }

    internal void Attach(Node owner)
    {
        node = node == null ? owner : throw new InvalidOperationException($"This {GetType().Name} is on {node.Path} already");
        Log.Guard(Awake);
        RefreshEnabled();
    }

    internal void RefreshEnabled()
    {
        bool running = Enabled && !IsDestroyed && node is { IsActiveInTree: true };
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            Lifecycle.Schedule(this);
        Log.Guard(running ? OnEnable : OnDisable);
    }

    /// <summary>Called when the component is added, whether its node is active or not.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    /// <summary>After every Update and the tweens, just before drawing.</summary>
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The game is closing; every node is destroyed right after.</summary>
    protected internal virtual void OnQuit() { }
}
