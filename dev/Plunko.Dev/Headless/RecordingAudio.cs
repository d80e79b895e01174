namespace Plunko.Dev.Headless;

/// <summary>A sound device that only notes what it was asked to play aloud.</summary>
internal sealed class RecordingAudio : IAudioOutput, IVoice
{
    public List<string> Played { get; } = [];

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (volume > 0)
            Played.Add(string.Intern(Path.GetFileNameWithoutExtension(clip.Path)));
        return this;
    }

    public void SetVolume(float volume) { }

    public void Stop() { }
}
