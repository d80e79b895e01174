using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

// The solver tolerates a little overlap, and a jammed cluster can come to rest with it.
public sealed partial class TableWorld
{
    // Less than this is rounding, and stays: most shots end without any ball being moved here.
    private const float LeastOverlap = 0.0001f;
    private const int MostSettlingRounds = 200;

    /// <summary>Eases resting balls out of one another and out of the cushions. Call it once all of them rest.</summary>
    public void Settle()
    {
        bool hasMoved = true;
        for (int round = 0; hasMoved && round < MostSettlingRounds; round++)
        {
            hasMoved = false;
            for (int i = 0; i < balls.Count; i++)
            {
                if (balls[i].inHole)
                    continue;

                for (int j = 0; j < i; j++)
                    hasMoved |= !balls[j].inHole && Part(balls[i], balls[j]);
                foreach (var cushion in cushions)
                    hasMoved |= Part(balls[i], cushion);
            }
        }
    }

    private static bool Part(TableBall a, TableBall b)
    {
        Vector2 posA = a.ballBody.GetPosition(), posB = b.ballBody.GetPosition();
        Vector2 normal = Planar.Normalize(posB - posA, out float distance);
        float overlap = a.ballRadius + b.ballRadius - distance;
        if (overlap < LeastOverlap)
            return false;

        a.fixAllPos(posA - normal * (overlap / 2));
        b.fixAllPos(posB + normal * (overlap / 2));
        return true;
    }

    private static bool Part(TableBall ball, battleWall cushion)
    {
        Vector2 pos = ball.ballBody.GetPosition(), begin = cushion.beginPos.XY(), end = cushion.endPos.XY();
        float overlap = ball.ballRadius - MathF.Sqrt(GameDefine.getDistanceToBallAndEdge(end, begin, pos, out _, out _));
        if (overlap < LeastOverlap)
            return false;

        ball.fixAllPos(pos + GameDefine.getEdgeNormal(end, begin, pos) * overlap);
        return true;
    }
}
