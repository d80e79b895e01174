namespace Plunko.Engine;

/// <summary>The host's sound device.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip from its beginning, beside whatever else is sounding.</summary>
    IVoice Play(AudioClip clip, float volume, bool loop);
}
