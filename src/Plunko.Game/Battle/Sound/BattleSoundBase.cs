namespace Plunko.Game.Battle;

/// <summary>One reaction to a shot, from its start until its handler drops it.</summary>
public abstract class BattleSoundBase
{
    private BattleSoundHandler? m_handler;

    /// <summary>A newer reaction has started.</summary>
    protected bool m_isWeek { get; private set; }

    protected OneTimer Timer { get; } = new();

    public void onEnter(BattleSoundHandler handler)
    {
        m_handler = handler;
        selectSound();
    }

    public virtual void onExit() => Timer.Cancel();

    public void Fade() => m_isWeek = true;

    protected virtual void selectSound()
    {
    }

    protected void removeSound() => m_handler?.delSound(this);
}
