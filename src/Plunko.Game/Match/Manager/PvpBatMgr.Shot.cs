using Plunko.Game.Battle;
using Plunko.Protocol;

namespace Plunko.Game.Match;

// The facts of the shot that is rolling.
public sealed partial class PvpBatMgr
{
    private const int NoBall = -1;

    private readonly Queue<int> _qRndAllIntoHoleBalls = new();
    private readonly Queue<int> _qRndAllHitWallBalls = new();
    private int _iRndFirstHitBallId = NoBall;

    // Judged at the contact: the shooter's last ball may drop later in the same shot.
    private bool _isFirstHitMyselfBall;

    /// <summary>The balls potted, in order.</summary>
    public Queue<int> GetRndIntoHoldBalls() => _qRndAllIntoHoleBalls;

    /// <summary>Each ball that has touched a rail, once.</summary>
    public Queue<int> GetRndHitWallBalls() => _qRndAllHitWallBalls;

    /// <summary>-1 when the white ball has met none.</summary>
    public int GetRndHitFirstBallId() => _iRndFirstHitBallId;

    public void BallIntoHole(int ballId) => _qRndAllIntoHoleBalls.Enqueue(ballId);

    public void OnBallHitWall(int ballId)
    {
        if (!_qRndAllHitWallBalls.Contains(ballId))
            _qRndAllHitWallBalls.Enqueue(ballId);
    }

    private void OnStroke()
    {
        PvpNetMsgMgr.G_ePvpLastShotFoulState = ShootState.Kvaild;
        GameMgr.Instance?.SetAbnormalTableMask(false);
        _kvPvpGameState = KvPvpGameState.RndShoted;
        ForgetShot();
    }

    private void OnWhiteHitsBall(int ballId)
    {
        if (_iRndFirstHitBallId == NoBall)
            (_iRndFirstHitBallId, _isFirstHitMyselfBall) = (ballId, CheckBallIsValid(ballId));
    }

    private void ForgetShot()
    {
        _qRndAllIntoHoleBalls.Clear();
        _qRndAllHitWallBalls.Clear();
        (_iRndFirstHitBallId, _isFirstHitMyselfBall) = (NoBall, false);
    }
}
