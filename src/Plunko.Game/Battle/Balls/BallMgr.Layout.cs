using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// Moving balls by decree rather than by a shot. The table and the simulator always change together.
public sealed partial class BallMgr
{
    private Dictionary<int, Vector2>? layoutAtStroke;

    /// <summary>The positions of the balls that are not potted, by id.</summary>
    public Dictionary<int, Vector2> Layout() =>
        m_ballList.Where(ball => !ball.inHole).ToDictionary(ball => ball.id, ball => ball.ballBody.GetPosition());

    /// <summary>Lays the balls out at rest; those that the layout leaves out count as potted.</summary>
    public void SetLayout(IReadOnlyDictionary<int, Vector2> layout)
    {
        Battle.m_holeLogic.Clear();
        foreach (var ball in m_ballList)
        {
            if (layout.TryGetValue(ball.id, out Vector2 pos))
                PlaceBall(ball.id, pos);
            else
                TakeOff(ball);
        }

        // The battle stops with its last object ball, which may just have come back.
        Battle.isGameRun = true;
    }

    /// <summary>Records where the balls lie as a stroke begins, for a fouled shot to put them back.</summary>
    private void SaveLiveBallInfo() => layoutAtStroke = Layout();

    /// <summary>Puts every ball back where it lay before the last stroke, a potted white one in hand, and aims again.</summary>
    /// <returns>The object balls that came back out of the pockets.</returns>
    public List<int> RestoreBalls()
    {
        if (layoutAtStroke is not { } layout)
            return [];

        List<int> returned = [.. layout.Keys.Where(ballId => ballId != 0 && m_ballMaps[ballId].inHole)];
        bool wasWhitePotted = White.inHole;
        SetLayout(layout);
        if (wasWhitePotted)
        {
            m_whiteBallState = whiteBallState.intoHole;
            LocalMsg.Instance.notify(MsgId.ui_display_freeWhiteball);
        }

        PickBall();
        return returned;
    }

    /// <summary>Puts a ball down at rest, a potted one too. An unknown id changes nothing.</summary>
    public void PlaceBall(int ballId, Vector2 pos)
    {
        if (getBallListener(ballId) is not { } ball)
            return;

        ball.Reset();
        ball.fixAllPos(pos);
        OuterSetSyncRunImitatePos(ballId, ball.ballBody.GetPosition());
    }

    /// <summary>Takes a ball off the table for good, without a drop or a message.</summary>
    public void RemoveBall(int ballId)
    {
        layoutAtStroke?.Remove(ballId);
        if (getBallListener(ballId) is { } ball)
            TakeOff(ball);
    }

    public List<BallSortPocketDisInfo> GetBallSortPocketDis() => m_runImitate.GetBallSortPocketDis();

    public Vector2 GetNoBallValidPos(Vector2 dir, Vector2 oriPoint) => m_runImitate.GetNoOtherBallValidPos(dir, oriPoint);

    public Vector2 PvpGetNoBallValidPos(Vector2 dir, Vector2 oriPoint) => m_runImitate.PvpGetNoBallValidPos(dir, oriPoint);

    private void TakeOff(BallListener ball)
    {
        ball.ballIntoHole();
        ball.intoHoleFinish(isNotify: false);
        ball.ballTrans.Position = GameCommon.OutOfSight;
        OuterSetSyncRunImitatePos(ball.id, ball.ballBody.GetPosition());
    }

    // The look-ahead leaves the simulator where it thought the balls would end, which is not always where they did.
    private void SyncSimulator() => m_ballList.ForEach(ball => OuterSetSyncRunImitatePos(ball.id, ball.ballBody.GetPosition()));

    /// <summary>Moves the simulator's copy of a ball, potted when the real one is. An unknown id changes nothing.</summary>
    public void OuterSetSyncRunImitatePos(int ballId, Vector2 pos)
    {
        if (getBallListener(ballId) is { } ball)
            m_runImitate.SyncBall(ballId, pos, ball.inHole);
    }
}
