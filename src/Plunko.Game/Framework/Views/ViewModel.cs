namespace Plunko.Game.Framework;

/// <summary>What a view is opened with. It lives for one opening.</summary>
public class ViewModel
{
    protected EventBinder Event { get; } = new();

    /// <summary>
    /// A popup that the player must read at once: one that hides the others, the guide above all, neither hides nor
    /// covers it.
    /// </summary>
    public bool StaysInFront { get; init; }

    internal void __Open__()
    {
        OnOpen();
        Event.Bind();
    }

    internal void __Attach__() => OnAttach();

    internal void __Detach__() => OnDetach();

    internal void __Close__()
    {
        Log.Guard(OnClose);
        Event.UnBind();
    }

    /// <summary>Runs after the view has bound its properties, so it hears what is assigned here.</summary>
    protected virtual void OnOpen() { }

    protected virtual void OnAttach() { }

    protected virtual void OnDetach() { }

    protected virtual void OnClose() { }
}
