namespace Plunko.Engine;

/// <summary>One playing of a clip. Both operations are harmless after it has ended.</summary>
public interface IVoice
{
    void SetVolume(float volume);

    void Stop();
}
