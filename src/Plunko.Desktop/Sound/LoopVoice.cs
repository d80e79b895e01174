/*
 * Streams a looping file as a Voice. Each Update of the base reaches Continue, which refills the
 * stream's buffer, and IsLive keeps a stream that did not load from being played.
 */
using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>A file streamed round and round without a gap.</summary>
internal sealed class LoopVoice : Voice
{
    private readonly Music music;

    public LoopVoice(string path, float volume) : this(Raylib.LoadMusicStream(path))
    {
        SetVolume(volume);
        if (IsLive)
            Raylib.PlayMusicStream(music);
    }

    /// <summary>
    /// Takes the stream already loaded, because the base needs its validity before any body runs.
    /// </summary>
    private LoopVoice(Music music) : base(Raylib.IsMusicValid(music)) => this.music = music;

    public override void SetVolume(float volume)
    {
        if (IsLive)
            Raylib.SetMusicVolume(music, volume);
    }

    public override void SetPaused(bool paused)
    {
        if (IsLive && paused)
            Raylib.PauseMusicStream(music);
        else if (IsLive)
            Raylib.ResumeMusicStream(music);
    }

    protected override bool Continue()
    {
        Raylib.UpdateMusicStream(music);
        // A loop has no end of its own, so only Stop frees it.
        return true;
    }

    protected override void Free() => Raylib.UnloadMusicStream(music);
}
