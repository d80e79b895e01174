namespace Plunko.Engine;

/// <summary>Plays one clip at a time. It keeps time by the clip's length, with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    private double endsAt;

    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.SetVolume(Loudness);
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            voice?.SetVolume(Loudness);
        }
    }

    public bool IsPlaying => Clock.RealTime < endsAt;

    private float Loudness => Mute ? 0 : Math.Clamp(Volume, 0, 1);

    public void Play()
    {
        Stop();
        if (Clip == null)
            return;

        endsAt = Loop ? double.PositiveInfinity : Clock.RealTime + Clip.Length;
        voice = Host.Current.Audio?.Play(Clip, Loudness, Loop);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        endsAt = 0;
    }

    protected internal override void OnDisable() => Stop();
}
