using Plunko.Game.Match;
using Plunko.Game.Menus;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// The aim from which each shot starts, and the robot's ideal shot.
public sealed partial class BallMgr
{
    private const int NoBall = -1;
    private const int NoPocket = -1;

    // A level's first aim point nearer than this to the white ball means: aim away from it.
    private const float AimThroughDistance = 0.1f;
    private const float PowerPerDistance = 0.25f;
    private const float LeastSafetyPower = 0.3f;
    private const float MostSafetyPower = 0.5f;

    private readonly AutoAimRules _passLvAutoAimCfg = AutoAimRules.FromRemoteConfig();
    private int m_pickBallId = NoBall;
    private bool m_isBatDirectionFirst;

    /// <summary>Set after a revival: the next choice finds a pot, even where the player has not earned that help.</summary>
    public bool gameRevivalBack { get; set; }

    private static Vector2 TableCentre => GameDefine.G_sVecSceneOffset.XY();

    /// <summary>The ball of the last choice; -1 for none.</summary>
    public int GetPickballId() => m_pickBallId;

    public void PickBall()
    {
        if (Battle.IsMatch)
        {
            if (!Match.IsPvpGameFinished())
                PickBallPvp();
        }
        else if (!Battle.isReplay)
        {
            if (Battle.gameDimension == PlayGameDimension.Game3D)
                PickBall3D();
            else
                PickBall2D();
        }
    }

    /// <summary>The robot's power for sending a ball to a pocket, or to none with -1.</summary>
    public float GetShotPow(int ballId, int pocketId)
    {
        if (m_runImitate.getPocket(pocketId) is not { } pocket)
            return Rng.Range(LeastSafetyPower, MostSafetyPower);

        Vector2 ball = m_runImitate.getBallPos(ballId);
        Vector2 toBall = Planar.Normalize(ball - WhitePos, out float ballDistance);
        Vector2 toPocket = Planar.Normalize(pocket.pos - ball, out float pocketDistance);
        float cut = MathF.Abs(Planar.Cross(toBall, toPocket));
        return (ballDistance + pocketDistance * (1 + cut)) * PowerPerDistance;
    }

    // The help that a struggling player gets must not line up a foul, nor the hand wait in a pocket that is closed.
    private void KeepChoicesToTheRules()
    {
        if (DumgeonMgr.Instance.getCurrentDungeon() is not { } level)
            return;

        m_runImitate.CheckBallIsValid = id => BattleController.G_iNextBallId is var next && (next == NoBall || next == id);
        m_runImitate.CheckPocketIsValid = id => level.ValidPockets.Count == 0 || level.ValidPockets.Contains(id);
    }

    private void PickBall2D()
    {
        var level = DumgeonMgr.Instance.getCurrentDungeon();
        if (GameUIMgr.G_PveBattleShotId == 0)
        {
            Vector2 target = TableCentre + (level is { Aimfirst: not "" } ? GameDefine.stringToV2(level.Aimfirst) : Vector2.Zero);
            fingerMoveCheck(Planar.Distance(WhitePos, target) < AimThroughDistance ? WhitePos - target : target - WhitePos);
        }
        else if (Battle.battleMode != BattleMode.BatDirection)
        {
            AimAgain();
        }
        else if (gameRevivalBack || _passLvAutoAimCfg.IsEarned(level?.Id ?? 0, _cntNotBallInShotTime))
        {
            gameRevivalBack = false;
            m_runImitate.getGoodsPocket(out Vector2 aimPoint, out m_pickBallId, out _);
            AimAtPos(m_pickBallId == NoBall ? TableCentre : aimPoint);
        }
        else
        {
            m_pickBallId = NoBall;
            AimAtPos(TableCentre);
        }
    }

    private void PickBall3D()
    {
        if (m_isBatDirectionFirst)
        {
            m_isBatDirectionFirst = false;
            fingerMoveCheck(HitParams.direction.XY());
            return;
        }

        List<BallListener> balls = [.. ObjectBallsOnTable];
        if (balls.Count > 0)
            AimAtPos((balls.Find(ball => ball.id == m_pickBallId) ?? balls[Rng.Range(0, balls.Count)]).ballBody.GetPosition());
        m_pickBallId = NoBall;
    }

    private void PickBallPvp()
    {
        int pocketId = m_runImitate.getGoodsPocket(out Vector2 aimPoint, out m_pickBallId, out _);
        if (m_pickBallId == NoBall)
        {
            if (PickBallToTouch() is not { } choice)
            {
                AimAgain();
                return;
            }

            (m_pickBallId, aimPoint, pocketId) = (choice.ballId, choice.pos, NoPocket);
        }

        // The visible cue gives nothing away.
        AimAtPos(TableCentre);
        LogMatchDebug(
            $"PICK BALL  {Match.GetCurrentPlayer().kvPlayerColor}       ------      {m_pickBallId} ==  {Match.IsTurnToMe()}");
        if (Match.IsTurnToMe() || !Match.IsEnemyAi())
            return;

        Log.Info($"PICK pickPocket  {pocketId}");
        Match.aiPerfectPos = PvpNetMsgMgr.G_iPvpShotRndId == 0 ? PvpNetMsgMgr.Instance.GetAiFirstShotPos() : aimPoint;
        Match.aiPerfectPower = GetShotPow(m_pickBallId, pocketId);
        Match.aiPerfectBallId = m_pickBallId;
    }

    // Without a pot, any legal ball in sight will do. The robot must shoot, so it takes a hidden one if it has to.
    private BallShotValidInfo? PickBallToTouch()
    {
        List<BallShotValidInfo> inSight = [];
        BallShotValidInfo? firstHidden = null;
        foreach (var ball in ObjectBallsOnTable.Where(ball => Match.CheckBallIsValid(ball.id)))
        {
            if (m_runImitate.CheckBallBallLineBlock(0, ball.id, out Vector2 aimPoint))
                firstHidden ??= new BallShotValidInfo(ball.id, aimPoint);
            else
                inSight.Add(new BallShotValidInfo(ball.id, aimPoint));
        }

        return inSight.Count > 0 ? inSight[Rng.Range(0, inSight.Count)] : Match.IsEnemyAi() ? firstHidden : null;
    }
}
