using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>The crowd: a random one of some clips, which fades out once a newer reaction starts.</summary>
public sealed class CrowdSound(params AudioNameEnum[] clips) : BattleSoundBase
{
    // Volume a second.
    private const float m_weakSpeed = 1;

    private AudioSource? m_audienceSource;
    private double endsAt;

    public override void onExit()
    {
        base.onExit();
        if (m_audienceSource == null)
            return;

        // After the clip's end the source may already be playing for somebody else.
        if (Clock.RealTime < endsAt)
            m_audienceSource.Stop();
        m_audienceSource.Volume = 1;
    }

    protected override void selectSound()
    {
        m_audienceSource = clips.Length > 0 ? AudioMgr.Instance.PlaySound(clips[Rng.Range(0, clips.Length)]) : null;
        endsAt = Clock.RealTime + (m_audienceSource?.Clip?.Length ?? 0);
        Timer.EachFrame(weakHandle);
    }

    private void weakHandle()
    {
        if (m_audienceSource == null || Clock.RealTime >= endsAt)
            removeSound();
        else if (m_isWeek)
            m_audienceSource.Volume = MathF.Max(m_audienceSource.Volume - m_weakSpeed * Clock.DeltaTime, 0);
    }
}
