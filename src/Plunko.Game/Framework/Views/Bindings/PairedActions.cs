namespace Plunko.Game.Framework;

/// <summary>Bindings put off until a view opens, each with the unbinding that undoes it.</summary>
/// <remarks>
/// An unbinding runs only after its own binding has run, so that a view that closes itself in its open handler,
/// before its handlers are bound, still loses them when they are.
/// </remarks>
internal sealed class PairedActions
{
    private readonly Queue<(Action Bind, Action Unbind)> pending = [];
    private readonly Queue<Action> bound = [];

    public void Add(Action bind, Action unbind) => pending.Enqueue((bind, unbind));

    /// <summary>Runs each binding once.</summary>
    public void Bind()
    {
        while (pending.TryDequeue(out var pair))
        {
            pair.Bind();
            bound.Enqueue(pair.Unbind);
        }
    }

    /// <summary>Undoes each binding that has run; one still to run waits for the next opening.</summary>
    public void Unbind()
    {
        while (bound.TryDequeue(out var unbind))
            unbind();
    }
}
