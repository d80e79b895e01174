using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>The system's sound output. Clips that play once are kept in memory; loops are streamed from their files.</summary>
internal sealed class SoundDevice : IAudioOutput, IDisposable
{
    // Samples in each half of a stream's buffer: enough to play through a stalled frame.
    private const int StreamBufferSize = 16384;

    private readonly Dictionary<string, Sound> sounds = [];
    private readonly List<Voice> voices = [];

    private SoundDevice() => Raylib.SetAudioStreamBufferSizeDefault(StreamBufferSize);

    /// <summary>Null when there is no device.</summary>
    public static SoundDevice? Open()
    {
        using (NativeChatter.Mute())
            Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        Voice voice = loop ? new LoopVoice(clip.Path, volume) : new OnceVoice(Load(clip.Path), volume);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Feeds the loops and frees what has ended. Call it every frame.</summary>
    public void Update() => voices.RemoveAll(static voice => !voice.Update());

    public void SetPaused(bool paused) => voices.ForEach(voice => voice.SetPaused(paused));

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        foreach (var sound in sounds.Values)
            Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }

    private Sound Load(string path)
    {
        if (!sounds.TryGetValue(path, out var sound))
            sounds[path] = sound = Raylib.LoadSound(path);
        return sound;
    }
}
