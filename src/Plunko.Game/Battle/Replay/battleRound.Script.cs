using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// What kind of shot this was, and how the cameras show it.
public sealed partial class battleRound
{
    private const int MostPocketShots = 3;

    private readonly List<replayState> m_cameraPosList = [];
    private int m_currentCamPos;
    private int m_pocketPro;
    private List<int>? m_followList;

    public RoundIntoHoleState roundIntoHoleState()
    {
        if (m_intoHoleList.Count > 1)
            return RoundIntoHoleState.MoreBall;
        if (m_hitInfoDict.GetValueOrDefault(getTailBallId()) is not [.., var before, var pocket])
            return RoundIntoHoleState.Normal;

        if (before.bodyType != BodyTypeEnum.Ball)
        {
            // A ball that only brushed the cushion beside its pocket was not banked.
            float offCushion = MathF.Abs(
                Planar.Cross(pocket.pos - before.point1, Planar.Normalize(before.point2 - before.point1)));
            return offCushion > 2 * pocket.radius ? RoundIntoHoleState.Rebound : RoundIntoHoleState.Normal;
        }

        if (before.id != 0)
            return RoundIntoHoleState.Transfer;

        RoundHitInfo first = m_hitInfoDict[0][0];
        return first.bodyType != BodyTypeEnum.Ball ? RoundIntoHoleState.Rebound
            : first.id == getTailBallId() ? RoundIntoHoleState.Normal
            : RoundIntoHoleState.Transfer;
    }

    /// <summary>Rewinds the record and writes its camera script.</summary>
    public void Recover()
    {
        (m_pocketPro, m_currentCamPos) = (0, 0);
        ResetCollide();
        cameraPosReset(roundIntoHoleState());
    }

    /// <summary>The script's next camera; null after the last.</summary>
    public replayState? next() => m_currentCamPos < m_cameraPosList.Count ? m_cameraPosList[m_currentCamPos++] : null;

    /// <summary>The pocket of the next pot.</summary>
    public int pocketCycle() => m_intoHoleList[m_pocketPro++].PocketId;

    /// <summary>The chain of balls by which the white one, which comes first, sent the last potted one on its way.</summary>
    public IReadOnlyList<int> getFollowBalls()
    {
        if (m_followList == null)
            ExtendChain(m_followList = [0]);
        return m_followList;
    }

    private bool ExtendChain(List<int> chain)
    {
        if (chain[^1] == getTailBallId())
            return true;

        var met = ListOf(m_hitInfoDict, chain[^1]).Where(hit => hit.bodyType == BodyTypeEnum.Ball).Select(hit => hit.id);
        foreach (int ballId in met.Reverse().Except(chain).ToList())
        {
            chain.Add(ballId);
            if (ExtendChain(chain))
                return true;

            chain.RemoveAt(chain.Count - 1);
        }

        return false;
    }

    private void cameraPosReset(RoundIntoHoleState state)
    {
        var oval = Rng.Range(0, 2) == 0 ? replayState.bCameraPos : replayState.cCameraPos;
        if (state is RoundIntoHoleState.Trick or RoundIntoHoleState.Normal)
        {
            if (m_cameraPosList.Count == 0)
                m_cameraPosList.AddRange(replayState.eightCamraPos, oval);
            return;
        }

        m_cameraPosList.Clear();
        m_cameraPosList.AddRange(replayState.eightCamraPos, replayState.aCameraPos, replayState.oneCamraPos, oval);
        if (m_isPoleClear)
            return;

        int pocketShots = Rng.Range(1, Math.Min(m_intoHoleList.Count - 1, MostPocketShots) + 1);
        m_cameraPosList.AddRange(Enumerable.Repeat(replayState.pocketCameraPos, pocketShots));
    }
}
