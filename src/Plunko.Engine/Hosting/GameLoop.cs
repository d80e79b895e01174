namespace Plunko.Engine;

/// <summary>What a host calls, all on one thread: start once, then frame and draw in turn.</summary>
public static class GameLoop
{
    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Starts the engine and lets <paramref name="boot"/> create the first nodes.</summary>
    public static void Start(Host host, Action boot)
    {
        Host.Current = host;
        Clock.Start();
        Rng.Start(host.Seed);
        using var scope = MainThread.Enter();
        boot();
    }

    public static void Frame()
    {
        using var scope = MainThread.Enter();
        Clock.BeginFrame();
        ReadInput();
        MainThread.RunQueued();
        Frames.Update();
        Lifecycle.Update();
        Tweens.Update();
        Lifecycle.LateUpdate();
    }

    /// <summary>
    /// A frame for a screen of the host's own, which must cover the game: only the components under <paramref name="screen"/>
    /// run. The game's time, tasks and tweens wait, and go on afterwards as if no time had passed.
    /// </summary>
    public static void FrameFor(Node screen)
    {
        using var scope = MainThread.Enter();
        Clock.MeasureFrame();
        ReadInput();
        Lifecycle.UpdateOnly(screen);
    }

    public static void Draw(IPainter painter) => ScenePainter.Draw(painter);

    /// <summary>A paused host runs no frames until it has resumed.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        using var scope = MainThread.Enter();
        Lifecycle.Broadcast(component => component.OnPause(paused));
        if (paused)
            JsonStore.FlushAll();
    }

    /// <summary>Tells every component, destroys every node and returns when all stores are on disk.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        using var scope = MainThread.Enter();
        Lifecycle.Broadcast(component => component.OnQuit());
        Scenes.DestroyRoots(includePersistent: true);
        JsonStore.FlushAll();
    }

    private static void ReadInput()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        UIPointer.Dispatch();
    }
}
