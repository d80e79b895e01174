using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

// The resting and the moving list. Their order is the order of contact detection, and so decides ties.
public sealed partial class RealTimeImitate
{
    /// <summary>Visits the moving balls, then the resting ones.</summary>
    public void SearchAllBalls(Action<RTBallNode> callback)
    {
        SearchBalls(m_moveBallHead, callback);
        SearchBalls(m_staticBallHead, callback);
    }

    private void SearchBalls(int headIdx, Action<RTBallNode> callback)
    {
        for (int i = headIdx; i != RTBallNode.None; i = m_balls[i].nextIdx)
            callback(m_balls[i]);
    }

    private BallWalk RestingBalls() => new(m_balls, m_staticBallHead);

    private BallWalk MovingBalls() => new(m_balls, m_moveBallHead);

    /// <summary>In the editor a potted ball is not parked and rolls on, so there only its speed counts.</summary>
    private bool IsRolling(ImitateBall ball) => m_rtState == RTState.Run ? !ball.isSleep() : ball.isMove;

    private void checkAllState()
    {
        for (int i = m_moveBallHead, next; i != RTBallNode.None; i = next)
        {
            var node = m_balls[i];
            next = node.nextIdx;
            if (node.ballInfo.isSleep() && !IsRolling(node.ballInfo))
                Relink(node, ref m_moveBallHead, ref m_staticBallHead);
        }

        for (int i = m_staticBallHead, next; i != RTBallNode.None; i = next)
        {
            var node = m_balls[i];
            next = node.nextIdx;
            if (!node.ballInfo.isSleep())
                Relink(node, ref m_staticBallHead, ref m_moveBallHead);
        }
    }

    private void Relink(RTBallNode node, ref int fromHead, ref int toHead)
    {
        if (node.preIdx == RTBallNode.None)
            fromHead = node.nextIdx;
        else
            m_balls[node.preIdx].nextIdx = node.nextIdx;

        if (node.nextIdx != RTBallNode.None)
            m_balls[node.nextIdx].preIdx = node.preIdx;

        Push(node, ref toHead);
    }

    private void Push(RTBallNode node, ref int head)
    {
        node.preIdx = RTBallNode.None;
        node.nextIdx = head;
        if (head != RTBallNode.None)
            m_balls[head].preIdx = node.index;
        head = node.index;
    }

    /// <summary>Walks a list from one node on without allocating.</summary>
    private struct BallWalk(RTBallNode[] nodes, int next)
    {
        public ImitateBall Current { get; private set; } = null!;

        public readonly BallWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            if (next == RTBallNode.None)
                return false;

            var node = nodes[next];
            Current = node.ballInfo;
            next = node.nextIdx;
            return true;
        }
    }
}
