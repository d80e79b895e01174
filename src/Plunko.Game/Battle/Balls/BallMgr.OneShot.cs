using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// One-shot levels: a first stroke that comes near the stored solution is replaced by it.
public sealed partial class BallMgr
{
    private const float SolutionSpinMargin = 0.06f;

    private bool m_isFirstHitBall = true;
    private bool m_isFitPoleClear;
    private Vector2 m_poleClearDir;

    // With the level's own full-power speed: another cue's would change how long the spin lasts, and spoil the solution.
    private CueStroke StoredSolution =>
        new(HitParams.direction.XY() * HitParams.minSpeed, HitParams.uiOffset, HitParams.hitPoint.XY(), HitParams.maxVelocity);

    private void InitSolution(battleConfig level)
    {
        m_poleClearDir = HitParams.editorHitPoint.XY() - WhitePos;
        m_poleTrace = new PoleTrace(m_phyMgr, BallRoot);
        if (GameDefine.isTestMode)
            KeepTraces(level.trace?.Select(path => (path.Key, path.Value.Select(point => point.pos))) ?? []);

        // The solution is not played ahead, so the simulator is given what a look-ahead would have found.
        foreach (var (ballId, records) in level.nearlyInfoDict ?? [])
            records.ForEach(record => m_runImitate.AddNearlyInfo(ballId, record));

        foreach (var (ballId, records) in level.ballHitInfoDict ?? [])
        {
            records.ForEach(record => m_runImitate.AddBallHitInfo(ballId, record));
            if (records is [.., { bodyType: BodyTypeEnum.Pocket } pot])
                m_runImitate.AddToPocketInfo(ballId, pot.id);
        }
    }

    private bool checkOneShot(float power, Vector2 uiOffset)
    {
        Vector2 spinError = Vector2.Abs(uiOffset - HitParams.uiOffset);
        m_isFitPoleClear = m_isFirstHitBall
            && HitParams.isOneShot
            && Planar.Angle(ballEndPoint - WhitePos, m_poleClearDir) <= GameDefine.poleClearMinAngle
            && power >= HitParams.MinPower
            && power <= HitParams.MaxPower
            && MathF.Max(spinError.X, spinError.Y) <= SolutionSpinMargin;
        m_isFirstHitBall = false;
        return m_isFitPoleClear;
    }
}
