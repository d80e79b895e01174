using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

/// <summary>A ball of a battle: it keeps its model and shadow where its body is, and rolls the model.</summary>
public sealed class BallListener : TableBall
{
    private const string TraceNodeName = "ballPath";
    private const float TraceWidth = 0.004f;
    private static readonly Vector2 TableLimit = new(1.6f, 2.6f);
    private static readonly Vector3 OutOfSight = new(100);

    private Node m_shadow = null!;
    private LineRenderer? m_lineRender;

    /// <summary>The ball's model.</summary>
    public Node ballTrans { get; private set; } = null!;

    /// <summary>Whether the potted ball has finished dropping.</summary>
    public bool m_isInHoleEnd { get; private set; }

    /// <summary>The velocity with which the model last moved.</summary>
    public Vector3 moveDir { get; private set; }

    public float perimeter => MathF.Tau * ballRadius;

    /// <summary>The distance to its target under which a struck ball's slow motion begins.</summary>
    public float closeBallDis => 2 * GameDefine.closetBallNum * ballRadius;

    /// <summary>The distance to its target above which that slow motion ends.</summary>
    public float awayBallDis => 2 * GameDefine.awayBallNum * ballRadius;

    /// <summary>Binds the model and the shadow, after <see cref="TableWorld.CreateBall"/> has made the body.</summary>
    public void Init(Node trans, Node shadow)
    {
        (ballTrans, m_shadow) = (trans, shadow);
        Reset();
        InitTraceLine();
        changePos(ballBody.GetPosition());
    }

    /// <summary>Called once a frame.</summary>
    public void Update() => syncPos();

    public void syncPos()
    {
        if (!isSleep())
            setPos();
    }

    /// <summary>Moves the model to the body.</summary>
    public void setPos()
    {
        Vector2 pos = ballBody.GetPosition();
        if (MathF.Abs(pos.X) > TableLimit.X || MathF.Abs(pos.Y) > TableLimit.Y)
            ReportOutOfTable();
        if (Planar.IsNear(pos, ballTrans.Position.XY(), Planar.Epsilon))
            return;

        changePos(pos);
        moveDir = ballBody.LinearVelocity.WithZ(0);
    }

    /// <summary>Places the model and its shadow, not the body.</summary>
    public void changePos(Vector2 pos)
    {
        ballTrans.Position = pos.WithZ(GameDefine.G_fStaticBallZOffset);
        m_shadow.Position = pos.WithZ(GameDefine.G_fStaticBallZOffset + ballRadius);
    }

    public void fixPos(Vector2 pos)
    {
        fixBodyPos(pos);
        changePos(pos);
    }

    public override void fixAllPos(Vector2 pos)
    {
        base.fixAllPos(pos);
        changePos(pos);
    }

    /// <summary>A potted ball's model is left to its drop.</summary>
    public override void StopMove()
    {
        base.StopMove();
        if (!inHole && !Planar.IsNear(ballBody.GetPosition(), ballTrans.Position.XY(), GameDefine.Epsilon))
            changePos(ballBody.GetPosition());
    }

    /// <summary>The model stays where the ball went in.</summary>
    public override void ballIntoHole()
    {
        base.ballIntoHole();
        m_isInHoleEnd = false;
        ShowShadow(false);
    }

    /// <summary>Only hides: the next placement of the model brings the shadow back.</summary>
    public void ShowShadow(bool isShow)
    {
        if (!isShow)
            m_shadow.Position = OutOfSight;
    }

    public void intoHoleFinish(bool isNotify)
    {
        m_isInHoleEnd = true;
        if (isNotify)
            LocalMsg.Instance.notify(MsgId.battle_ballIntoHole_end, id);
    }

    public bool isInHoleFinish() => inHole && m_isInHoleEnd;

    public void SetIsInHoleEnd(bool isEnd) => m_isInHoleEnd = isEnd;

    public override void OnStep()
    {
        base.OnStep();
        if (isSleep())
            return;

        m_lineRender?.Points.Add(Utils.ToMirelVector3(ballBody.GetPosition()));
        RollBy(ballBody.LinearVelocity * GameDefine.frameRate);
        ballTrans.Rotate(Vector3.UnitZ, ballBody.AngularVelocity * GameDefine.frameRate * Planar.Rad2Deg);
    }

    /// <summary>Turns the model as if it had rolled over the cloth by that much.</summary>
    public void RollBy(Vector2 travel)
    {
        Vector2 direction = Planar.Normalize(travel, out float distance);
        ballTrans.Rotate(Planar.Right(direction).WithZ(0), distance / perimeter * 360);
    }

    /// <summary>Empties the test mode's trace.</summary>
    public void clearLine() => m_lineRender?.Points.Clear();

    public override void Reset()
    {
        base.Reset();
        m_isInHoleEnd = false;
    }

    private static void ReportOutOfTable()
    {
        if (BattleController.Instance.ballMgr is not { rndLogPosOutEvt: false } ballMgr)
            return;

        Log.Info($" POS  is  Out!!{PhysicsMgr.GetCurMapName()}");
        ballMgr.rndLogPosOutEvt = true;
        if (ballMgr.ShootEventParams is not { Count: > 0 } shot)
            return;

        foreach (var (key, value) in shot)
            NativeUtils.AddEventParams(key, value);
        GameController.LogEvent(AnalyticsEvent.Vexil_BatBallOutOfTable);
        ballMgr.ClearShootEventParams();
    }

    // Models are pooled, so one may still carry the line of an earlier battle.
    private void InitTraceLine()
    {
        ballTrans.Find(TraceNodeName)?.Destroy();
        m_lineRender = GameDefine.isTestMode
            ? new Node(TraceNodeName, ballTrans).Add(new LineRenderer { Width = TraceWidth })
            : null;
    }
}
