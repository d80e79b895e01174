namespace Plunko.Game.Battle;

/// <summary>Keeps the reactions that are sounding. Each new one fades the crowd of those before it.</summary>
public sealed class BattleSoundHandler
{
    private readonly List<BattleSoundBase> m_sounds = [];

    /// <returns>Null for a kind that has no sound.</returns>
    public BattleSoundBase? createSound(BattleSoundEnum kind)
    {
        if (BattleSoundFactory.Create(kind) is not { } sound)
            return null;

        m_sounds.ForEach(older => older.Fade());
        m_sounds.Add(sound);
        sound.onEnter(this);
        return sound;
    }

    public void delSound(BattleSoundBase sound)
    {
        if (m_sounds.Remove(sound))
            sound.onExit();
    }

    public void Reset()
    {
        while (m_sounds is [.., var last])
            delSound(last);
    }
}
