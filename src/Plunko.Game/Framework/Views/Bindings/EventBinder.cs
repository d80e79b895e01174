/*
 * Registering only queues a subscription with its undoing; Bind then subscribes in the order of
 * registration, and UnBind undoes just the subscriptions already made.
 */
namespace Plunko.Game.Framework;

/// <summary>Ties handlers to the event bus for one opening of a view: register them in <c>OnOpen</c>.</summary>
public sealed class EventBinder
{
    private readonly PairedActions _eventBinders = new();

    public void Register(string eventName, Action handler) => Add(eventName, handler);

    public void Register<T>(string eventName, Action<T> handler) => Add(eventName, handler);

    public void Register<T1, T2>(string eventName, Action<T1, T2> handler) => Add(eventName, handler);

    public void Register<T1, T2, T3>(string eventName, Action<T1, T2, T3> handler) => Add(eventName, handler);

    public void Register<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4> handler) => Add(eventName, handler);

    /// <summary>
    /// Uses up the queue, so a second call subscribes nothing twice, and each opening must register
    /// its handlers again.
    /// </summary>
    public void Bind() => _eventBinders.Bind();

    public void UnBind() => _eventBinders.Unbind();

    private void Add(string eventName, Delegate handler)
    {
        // Both closures capture the same delegate, so the one unsubscribed is the one added.
        _eventBinders.Add(() => EventBus.Add(eventName, handler), () => EventBus.Unsubscribe(eventName, handler));
    }
}
