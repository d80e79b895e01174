namespace Plunko.Engine;

/// <summary>
/// Named events with up to four typed arguments, delivered at once in the order of subscription.
/// A handler without parameters may hear any event; a failing handler is logged and the others still run.
/// </summary>
public static class EventBus
{
    // The arrays are replaced, never changed, so that handlers may subscribe and unsubscribe during a delivery.
    private static readonly Dictionary<string, Delegate[]> Handlers = [];

    public static void Subscribe(string name, Action handler) => Add(name, handler);

    public static void Subscribe<T>(string name, Action<T> handler) => Add(name, handler);

    public static void Subscribe<T1, T2>(string name, Action<T1, T2> handler) => Add(name, handler);

    public static void Subscribe<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Add(name, handler);

    public static void Subscribe<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Add(name, handler);

    /// <summary>Subscribes an <see cref="Action"/> of any arity; the same handler is held only once.</summary>
    public static void Add(string name, Delegate handler)
    {
        if (!HandlersOf(name).Contains(handler))
            Handlers[name] = [.. HandlersOf(name), handler];
    }

    public static void Unsubscribe(string name, Delegate handler) => Handlers[name] = Array.FindAll(HandlersOf(name), h => h != handler);

    /// <summary>Whether anyone would hear the event: a sender that awaits an answer asks first.</summary>
    public static bool HasSubscribers(string name) => HandlersOf(name).Length > 0;

    public static void Send(string name) => Deliver<Action>(name, handler => handler());

    public static void Send<T>(string name, T a) => Deliver<Action<T>>(name, handler => handler(a));

    public static void Send<T1, T2>(string name, T1 a, T2 b) => Deliver<Action<T1, T2>>(name, handler => handler(a, b));

    public static void Send<T1, T2, T3>(string name, T1 a, T2 b, T3 c) =>
        Deliver<Action<T1, T2, T3>>(name, handler => handler(a, b, c));

    public static void Send<T1, T2, T3, T4>(string name, T1 a, T2 b, T3 c, T4 d) =>
        Deliver<Action<T1, T2, T3, T4>>(name, handler => handler(a, b, c, d));

    private static Delegate[] HandlersOf(string name) => Handlers.GetValueOrDefault(name, []);

    private static void Deliver<THandler>(string name, Action<THandler> call)
    {
        foreach (var handler in HandlersOf(name))
        {
            if (!HandlersOf(name).Contains(handler))
                continue;

            if (handler is THandler typed)
                Log.Guard(typed, call);
            else if (handler is Action plain)
                Log.Guard(plain);
            else
                Log.Error($"EventBus Send, \"{name}\" is a {typeof(THandler)} but a subscriber expects {handler.GetType()}");
        }
    }
}
