namespace Plunko.Engine;

/// <summary>Plays one of its named clips at a time.</summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private Clip? current;
    private Tween? playing;

    /// <summary>The clip played last, also once it has ended.</summary>
    public string? CurrentClip => current?.Name;

    public bool IsPlaying => playing is { IsActive: true };

    public float LengthOf(string name) => Find(name).Length;

    /// <summary>Starts a clip from the rest pose. The tween returned can be awaited or given an OnComplete.</summary>
    public Tween Play(string name, bool loop = false)
    {
        var clip = Find(name);
        Stop();
        current = clip;
        clip.Rewind();
        clip.Pose(0);
        playing = Tween.Value(Node, 0, clip.Length, clip.Length, clip.Pose).SetEase(Ease.Linear).SetLoops(loop ? Tween.Forever : 1);
        return playing;
    }

    /// <summary>Ends the clip and puts its parts back at rest.</summary>
    public void Stop()
    {
        var (clip, tween) = (current, playing);
        (current, playing) = (null, null);
        clip?.Reset();
        tween?.Kill();
    }

    private Clip Find(string name) =>
        Array.Find(clips, clip => clip.Name == name) ?? throw new ArgumentException($"{Node.Path} has no clip \"{name}\"", nameof(name));
}
