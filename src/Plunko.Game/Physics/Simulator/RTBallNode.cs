namespace Plunko.Game.Physics;

/// <summary>
/// A ball's link in the simulator's resting or moving list. Links are indices, so changing lists allocates nothing.
/// </summary>
public sealed class RTBallNode(int position, ImitateBall ball)
{
    public const int None = -1;

    public readonly int index = position;
    public readonly ImitateBall ballInfo = Ordered(ball, position);
    public int preIdx = None;
    public int nextIdx = None;

    private static ImitateBall Ordered(ImitateBall ball, int position)
    {
        ball.Order = position;
        return ball;
    }
}
