using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>A clip played once. It shares the clip's samples, so the same click can sound many times over.</summary>
internal sealed class OnceVoice : Voice
{
    private readonly Sound alias;

    public OnceVoice(Sound sound, float volume) : base(Raylib.IsSoundValid(sound))
    {
        if (!IsLive)
            return;

        alias = Raylib.LoadSoundAlias(sound);
        SetVolume(volume);
        Raylib.PlaySound(alias);
    }

    public override void SetVolume(float volume)
    {
        if (IsLive)
            Raylib.SetSoundVolume(alias, volume);
    }

    protected override bool Continue() => Raylib.IsSoundPlaying(alias);

    protected override void Free() => Raylib.UnloadSoundAlias(alias);
}
