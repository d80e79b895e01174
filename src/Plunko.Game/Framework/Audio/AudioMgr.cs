using Plunko.Game.Battle;

namespace Plunko.Game.Framework;

/// <summary>Plays the music, and one-shot sounds on sources that are reused. A sound may overlap itself.</summary>
public sealed class AudioMgr
{
    private static AudioMgr? instance;

    private readonly List<audioInfo> m_poolList = [];
    private AudioSource? m_music = new Node("MusicSource") { IsPersistent = true }.Add<AudioSource>();
    private Node? m_soundTrans = new("SoundSource") { IsPersistent = true };

    public static AudioMgr Instance => instance ??= new AudioMgr();

    public bool soundOn { get; private set; } = Prefs.GetInt(GameDefine.sound_toggle, 1) == 1;

    public bool musicOn { get; private set; } = Prefs.GetInt(GameDefine.music_toggle, 1) == 1;

    /// <summary>Silences the sounds for a while, and leaves the player's stored choice alone.</summary>
    public bool IsSoundMuted { get; set; }

    /// <summary>The track that is playing, muted or not.</summary>
    public MusicNameEnum CurrentMusic { get; private set; }

    public void PlayMusic(MusicNameEnum musicName)
    {
        if (m_music == null)
        {
            Log.Error("场景中不存在音乐播放器 MusicSource, 请检查");
            return;
        }

        m_music.Clip = musicName switch
        {
            MusicNameEnum.bgm => Assets.LoadAudio(GameDefine.music_bgm),
            MusicNameEnum.bgmWin => Assets.LoadAudio(GameDefine.music_bgmWin),
            _ => null,
        };
        CurrentMusic = musicName;
        m_music.Loop = true;
        m_music.Mute = !musicOn;
        m_music.Play();
    }

    public void StopMusic()
    {
        CurrentMusic = MusicNameEnum.none;
        m_music?.Stop();
    }

    /// <summary>The source is taken for the clip's length, also while sound is off; null when the clip is missing.</summary>
    public AudioSource? PlaySound(AudioNameEnum soundEnum)
    {
        if ((TakeIdle(soundEnum) ?? CreateSource(soundEnum)) is not { } sound)
        {
            Log.Error($"PlaySound failure, {soundEnum} is not exists.");
            return null;
        }

        if (soundOn && !IsSoundMuted)
            sound.source.Play();
        TimerMgr.Instance.AddTimer(sound.length, _ => m_poolList.Add(sound));
        return sound.source;
    }

    /// <summary>Prepares one idle source in advance.</summary>
    public void LoadSound(AudioNameEnum soundEnum)
    {
        if (CreateSource(soundEnum) is { } sound)
            m_poolList.Add(sound);
    }

    /// <summary>Sounds that are playing go on.</summary>
    public void SetSoundOn(bool isOn)
    {
        soundOn = isOn;
        Prefs.SetInt(GameDefine.sound_toggle, isOn ? 1 : 0);
    }

    public void SetMusicOn(bool isOn)
    {
        musicOn = isOn;
        Prefs.SetInt(GameDefine.music_toggle, isOn ? 1 : 0);
        m_music?.Mute = !isOn;
    }

    public void Clear()
    {
        m_poolList.Clear();
        m_music = null;
        m_soundTrans = null;
    }

    private audioInfo? TakeIdle(AudioNameEnum soundEnum)
    {
        int index = m_poolList.FindLastIndex(idle => idle.soundId == soundEnum);
        if (index < 0)
            return null;

        var sound = m_poolList[index];
        m_poolList.RemoveAt(index);
        return sound;
    }

    private audioInfo? CreateSource(AudioNameEnum soundEnum)
    {
        if (Assets.LoadAudio(GameDefine.audioNameList[(int)soundEnum]) is not { } clip)
            return null;

        var source = new Node(soundEnum.ToString(), m_soundTrans).Add(new AudioSource { Clip = clip });
        return new audioInfo(soundEnum, source, clip.Length);
    }

    private readonly record struct audioInfo(AudioNameEnum soundId, AudioSource source, float length);
}
