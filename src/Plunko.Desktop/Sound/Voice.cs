namespace Plunko.Desktop;

/// <summary>One playing on the device. It frees what it holds when it stops or ends, and ignores every call after that.</summary>
internal abstract class Voice(bool isLive) : IVoice
{
    protected bool IsLive { get; private set; } = isLive;

    public abstract void SetVolume(float volume);

    public virtual void SetPaused(bool paused) { }

    /// <summary>False once it is over.</summary>
    public bool Update()
    {
        if (IsLive && !Continue())
            Stop();
        return IsLive;
    }

    public void Stop()
    {
        if (IsLive)
            Free();
        IsLive = false;
    }

    protected abstract bool Continue();

    protected abstract void Free();
}
