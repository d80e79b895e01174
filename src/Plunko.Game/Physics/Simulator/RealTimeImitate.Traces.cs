using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// The paths of a play-ahead. They are only written for test mode, the editors and the level tools.
public sealed partial class RealTimeImitate
{
    /// <summary>Writes the solution traces outside test mode too.</summary>
    public bool KeepsSolutionTraces { get; set; }

    /// <summary>The turning points of each ball, for debug drawing.</summary>
    public Dictionary<int, List<Vector3>> m_traceDict { get; } = [];

    /// <summary>Each ball's path, laid out like <see cref="battleConfig.trace"/>.</summary>
    public Dictionary<int, List<traceInfo>> PoleTraceDict { get; } = [];

    /// <summary>Who first struck each ball, laid out like <see cref="battleConfig.traceTrigger"/>.</summary>
    public Dictionary<int, traceTouchInfo> PoleTriggerDict { get; } = [];

    private bool WritesSolution => KeepsSolutionTraces || isTestMode || m_rtState == RTState.Editor;

    private void ClearTraces()
    {
        m_traceDict.Clear();
        PoleTraceDict.Clear();
        PoleTriggerDict.Clear();
    }

    private void AddEndTraces()
    {
        foreach (var ball in RestingBalls())
        {
            AddTrace(ball);
            AddPoleTrace(ball, isEnd: true);
            AddBallFix(ball, isEnd: true);
        }
    }

    private void AddTrace(ImitateBall ball)
    {
        if (m_rtState == RTState.Run && (isTestMode || enterMobileEditor) && !ball.inHole)
            ListOf(m_traceDict, ball.id).Add(v2ToMirel(ball.pos, 0));
    }

    private void AddPoleTrace(ImitateBall ball, bool isEnd)
    {
        if (!WritesSolution || (isEnd && ball.inHole))
            return;

        var points = ListOf(PoleTraceDict, ball.id);
        if (points.Count == 0 || Planar.Length(mirelToV2(points[^1].pos) - ball.pos) >= Epsilon)
            points.Add(new traceInfo(v2ToMirel(ball.pos, 0), ball.isRunUpDownRotate()));
    }

    private void PoleTraceTrigger(ImitateBall ball, ImitateBall targetBall, bool isBallRotate)
    {
        if (!WritesSolution || PoleTriggerDict.ContainsKey(targetBall.id))
            return;

        // While follow or draw runs, the point of this contact is only added at the end of the pass.
        if (PoleTraceDict.TryGetValue(ball.id, out var points))
            PoleTriggerDict[targetBall.id] = new traceTouchInfo(ball.id, isBallRotate ? points.Count : points.Count - 1);
        else
            Log.Error($"ball.id: {ball.id} targetBall.id: {targetBall.id}");
    }
}
