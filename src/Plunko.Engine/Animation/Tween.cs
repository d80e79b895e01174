using System.Runtime.CompilerServices;

namespace Plunko.Engine;

/// <summary>
/// A change over time. It runs from the moment it is made and ends with its owner. Awaiting it goes on when it has
/// completed or was killed, so nothing waits for ever on an animation that is gone.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private float delay;
    private float elapsed;
    private int loops = 1;
    private int loopsDone;
    private bool isYoyo;
    private Action? completed;
    private TaskCompletionSource? ended;

    private protected Tween(Node? owner)
    {
        Owner = owner;
        Tweens.Add(this);
    }

    public Node? Owner { get; }

    public bool IsActive { get; private set; } = true;

    public Task Task => IsActive ? (ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    /// <summary>A tween inside a sequence is moved by that, not by the frame loop.</summary>
    internal bool IsNested { get; set; }

    /// <summary>The whole time taken, delay and loops included.</summary>
    internal float Length => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    private protected abstract float Duration { get; }

    /// <summary>Calls <paramref name="apply"/> with an eased share that runs from 0 to 1.</summary>
    public static Tween Run(Node? owner, float seconds, Action<float> apply) => new ValueTween(owner, seconds, () => apply);

    public static Tween Value(Node? owner, float from, float to, float seconds, Action<float> set) =>
        Run(owner, seconds, t => set(float.Lerp(from, to, t)));

    /// <summary>Goes from the value that <paramref name="get"/> yields when the tween's turn comes.</summary>
    public static Tween To<T>(Node? owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        new ValueTween(owner, seconds, () =>
        {
            var from = get();
            return t => set(t == 1 ? to : blend(from, to, t));
        });

    public static Tween To(Node? owner, Func<float> get, Action<float> set, float to, float seconds) =>
        To(owner, get, set, to, seconds, float.Lerp);

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays it <paramref name="count"/> times or <see cref="Forever"/>; with yoyo, every other time backwards.</summary>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        (loops, isYoyo) = (count, yoyo);
        return this;
    }

    /// <summary>Not called for a tween that is killed.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Jumps to the end at once. An endless tween has none and just stops.</summary>
    public void Complete()
    {
        if (IsActive && loops != Forever)
            Seek(Length);
        Kill();
    }

    /// <summary>Stops where it is.</summary>
    public virtual void Kill()
    {
        IsActive = false;
        ended?.TrySetResult();
    }

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    internal void Seek(float time)
    {
        elapsed = time;
        if (!IsActive || time < delay)
            return;

        bool isOver = time >= Length;
        int loop = isOver ? loops - 1 : Duration > 0 ? (int)((time - delay) / Duration) : 0;
        if (loop > loopsDone && !isYoyo)
        {
            Show(Duration);
            Rewind();
        }

        loopsDone = loop;
        float local = isOver ? Duration : time - delay - loop * Duration;
        Show(isYoyo && loop % 2 == 1 ? Duration - local : local);
        if (isOver && IsActive)
            Finish();
    }

    /// <summary>Lets a looping sequence play this again.</summary>
    internal void Restart()
    {
        (IsActive, loopsDone) = (true, 0);
        Rewind();
    }

    private protected abstract void Show(float time);

    private protected virtual void Rewind() { }

    private void Finish()
    {
        IsActive = false;
        if (completed != null)
            Log.Guard(completed);
        ended?.TrySetResult();
    }

    private sealed class ValueTween(Node? owner, float seconds, Func<Action<float>> begin) : Tween(owner)
    {
        private Action<float>? apply;

        private protected override float Duration => MathF.Max(seconds, 0);

        private protected override void Show(float time) => (apply ??= begin())(time >= Duration ? 1 : Curve.At(time / Duration));
    }
}
