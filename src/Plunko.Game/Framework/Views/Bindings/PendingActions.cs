namespace Plunko.Game.Framework;

/// <summary>Actions put off until a view opens or closes. Each runs once.</summary>
internal sealed class PendingActions
{
    private readonly Queue<Action> actions = [];

    public void Add(Action action) => actions.Enqueue(action);

    public void Run()
    {
        while (actions.TryDequeue(out var action))
            action();
    }
}
