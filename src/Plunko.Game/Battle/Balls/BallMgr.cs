/*
 * Sets up and runs one battle's balls, cue and aids. Init must finish before the first Update: it
 * checks the level, subscribes to messages, builds the balls and the cue, and ends in InitAids,
 * which chooses the first aim or starts the guide. Update then runs once a frame and passes
 * control to finger input, replay and the stroke, while RecieveMsg handles what the interface and
 * the guide report in between. The parts share m_ballList, m_whiteBallState, IsBallMove and the
 * aim. Dispose or Destory ends it, depending on whether the nodes go back to the pools.
 */
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Menus;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Owns the balls of one battle, the cue and the aiming aids, and plays each round from the aim to its end.</summary>
public sealed partial class BallMgr(PhysicsMgr m_phyMgr, Node rootTrans) : MsgBase
{
    private const float ShadowScale = 0.115f;

    /// <summary>
    /// InitBalls puts the same listeners in this list, in the level's order, and in the map below,
    /// by id.
    /// </summary>
    private readonly List<BallListener> m_ballList = [];
    private readonly Dictionary<int, BallListener> m_ballMaps = [];
    /// <summary>
    /// Simulates shots apart from the real table: it serves the choice of a ball to aim at and
    /// tells which balls a stroke will pot.
    /// </summary>
    private readonly RealTimeImitate m_runImitate = new();
    private readonly RealTimeCameras m_runCameras = new();
    private BorrowedNodes? ballNodes;
    private BattleSoundMain? m_soundMain;
    private BattleAimLine? m_aimLine;
    private FreeWhiteBall? m_freeWhiteBall;
    private BattleGuide? m_guide;
    private PoleTrace? m_poleTrace;

    /// <summary>The node under which the balls, the cue and the aids hang.</summary>
    public Node BallRoot { get; } = new("balls", rootTrans);

    /// <summary>The white ball and potted balls included.</summary>
    public int BallCount => m_ballList.Count;

    /// <summary>
    /// In guide the guide judges turns and shots; in intoHole the player may move the white ball.
    /// An unguided shot sets it back to normal.
    /// </summary>
    public whiteBallState m_whiteBallState { get; set; }

    /// <summary>From the strike until every ball rests and every drop has ended.</summary>
    public bool IsBallMove { get; private set; }

    /// <summary>A ball has been reported off the table; that is done once a battle.</summary>
    public bool rndLogPosOutEvt { get; set; }

    public bool GuideGearLock => m_guide?.IsLock == true;
    public bool GuidePowerLock => m_guide?.isPowerLock == true;

    private static BattleController Battle => BattleController.Instance;
    private static PvpBatMgr Match => PvpBatMgr.Instance;
    /// <summary>
    /// False during a replay, which keeps replayed strokes from being simulated or recorded again.
    /// </summary>
    private static bool IsRunning => Battle.battleState == battleState.Run;
    /// <summary>
    /// The white ball has id 0. The lookup throws until InitBalls has added it, so nothing that
    /// reads WhitePos may run earlier.
    /// </summary>
    private BallListener White => m_ballMaps[0];
    private Vector2 WhitePos => White.ballBody.GetPosition();
    private battleHitParam HitParams => m_phyMgr.sceneConfig.hitParams;
    /// <summary>
    /// Evaluated afresh on each pass, so a ball that has dropped is missing from the next one.
    /// </summary>
    private IEnumerable<BallListener> ObjectBallsOnTable => m_ballList.Where(ball => !ball.isWhiteBall() && !ball.inHole);

    /// <exception cref="InvalidDataException">The level's balls cannot be played with.</exception>
    public async Task Init()
    {
        battleConfig level = m_phyMgr.sceneConfig;
        // Comes first, so a faulty level throws before anything is subscribed or borrowed from the
        // pools.
        CheckBalls(level.ball);
        RegisterMsg(
            MsgId.battle_replay_roundInfo, MsgId.ui_roundCheckEnd, MsgId.battle_guide_locked, MsgId.battle_poleClear_fail,
            MsgId.ui_beginDrag_powerOrGear, MsgId.ui_endDrag_powerOrGear, MsgId.battle_setAimLineLength,
            MsgId.battle_setMaxVelocity, MsgId.ui_mobileEditor_goBack, MsgId.ui_mobileEditor_hideShowLine);
        EventBus.Subscribe<int>(BusEventName.UsingCueChanged, OnUsingCueChanged);
        // At zero, PickBall2D takes the level's first aim point, so this must be reset before
        // InitAids picks.
        GameUIMgr.G_PveBattleShotId = 0;
        m_maxVelocity = CueUtils.GetCueMaxVelocity(DataBase.User.UsingCueId);

        m_runImitate.Init(level);
        m_runCameras.Init(Battle.topCamera.Node, Battle.sideCamera.Node);
        m_soundMain = new BattleSoundMain(m_runImitate);
        Battle.battleGoodsDrop.Init();
        InitBalls(level.ball);
        await InitRod(DataBase.User.UsingCueId);

        if (Battle.IsMatch)
        {
            // The rules for legal balls must be in place before InitAids, whose PickBall already
            // searches with them.
            m_runImitate.CheckBallIsValid = Match.CheckBallIsValid;
            Match.OnRefreshTurnLogic(false);
        }
        else
        {
            KeepChoicesToTheRules();
        }

        InitAids(level);
    }

    /// <summary>Called once a frame.</summary>
    public void Update()
    {
        foreach (var ball in m_ballList)
            ball.Update();

        FollowReplay();
        // No aiming while balls roll. The rest of the frame's work goes on, since cameras and
        // replay must follow the motion.
        if (!IsBallMove)
            fingerMove();
        runCameraCheck();
        m_gearTimeCount += Clock.DeltaTime;
        DrawDebugLines();
        // Also runs in the frame in which readyShoot raised the flag, if that came before this
        // point.
        if (m_isBackRod)
            backRod();
    }

    /// <summary>In the level's order.</summary>
    public IReadOnlyList<BallListener> GetBallList() => m_ballList;

    /// <summary>Null for an id that the level does not have.</summary>
    public BallListener? getBallListener(int ballId) => m_ballMaps.GetValueOrDefault(ballId);

    public BallListener getWhiteBallListener() => White;

    public RealTimeImitate getRealImitate() => m_runImitate;

    public RealTimeCameras getRealTimeCamera() => m_runCameras;

    public FreeWhiteBall GetFreeWhiteBall() => m_freeWhiteBall ?? throw new InvalidOperationException("The balls are not set up");

    public void SetWhiteBallState(whiteBallState state) => m_whiteBallState = state;

    public void StartGuide(bool isNow) => m_guide?.StartGuide(isNow);

    /// <summary>
    /// The casts on objs[0] need the exact type: a boxed int or double sent as a length or speed
    /// would throw instead of being converted.
    /// </summary>
    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.ui_roundCheckEnd:
                // PickBall2D hands this count to IsEarned when it decides whether the player gets
                // help with the aim.
                _cntNotBallInShotTime++;
                StopMove();
                break;
            case MsgId.ui_beginDrag_powerOrGear or MsgId.ui_endDrag_powerOrGear:
                // One case serves both messages: the begin of a drag locks out the finger, the end
                // lets it in again.
                m_canMoveFinger = msgId == MsgId.ui_endDrag_powerOrGear;
                break;
            case MsgId.ui_mobileEditor_goBack:
                goBackBalls();
                break;
            case MsgId.ui_mobileEditor_hideShowLine:
                ToggleEditorLines();
                break;
            case MsgId.battle_replay_roundInfo:
                ReplayRound((battleRound)objs[0]);
                break;
            case MsgId.battle_guide_locked:
                // Once the guide locks, the cue is set to exactly the direction that the level
                // gives.
                fingerMoveCheck(HitParams.direction.XY());
                break;
            case MsgId.battle_poleClear_fail:
                m_poleTrace?.show();
                break;
            case MsgId.battle_setAimLineLength:
                SetAimLineLength((float)objs[0]);
                break;
            case MsgId.battle_setMaxVelocity:
                m_maxVelocity = (float)objs[0];
                break;
        }
    }

    /// <summary>Ends the battle and hands its objects back to the pools.</summary>
    public void Dispose()
    {
        // Listening stops before the nodes go back, so no message can reach a part whose nodes the
        // pool already holds. The null checks let this run even if Init broke off halfway.
        Destory();
        ballNodes?.ReturnAll();
        m_aimLine?.Dispose();
        m_freeWhiteBall?.ReturnNodes();
        m_poleTrace?.ReturnNodes();
    }

    /// <summary>Stops listening and waiting. The objects are left to go with their scene.</summary>
    public void Destory()
    {
        // Parts that this battle never made are null here and are skipped.
        foreach (var listener in (MsgBase?[])[this, m_freeWhiteBall, m_poleTrace, m_guide, m_soundMain])
        {
            listener?.ClearAllMsgs();
            listener?.UnsubscribeLoadSceneStart();
        }

        // Delegates for the same object and method compare equal, so the one passed to Subscribe
        // need not be kept.
        EventBus.Unsubscribe(BusEventName.UsingCueChanged, (Action<int>)OnUsingCueChanged);
        m_replayTimer.Cancel();
        m_poleTrace?.moveEnd();
        m_soundMain?.Reset();
        ReleaseCuePool();
    }

    private static void CheckBalls(List<battleBall> balls)
    {
        // Only the first fault is reported; a level without one yields null and passes.
        if (MapRules.OfBalls(balls).FirstOrDefault() is { } fault)
            throw new InvalidDataException($"The level {fault}");
    }

    private void InitBalls(List<battleBall> records)
    {
        float scale = GameDefine.G_fStaticBallScale;
        ballNodes = new BorrowedNodes(BallRoot);
        foreach (var record in records)
        {
            Node model = ballNodes.Take(GameDefine.ballPrefabDict[record.id]);
            (model.LocalScale, model.LocalEulerAngles) = (record.scale * scale, record.rotation);

            var ball = new BallListener();
            // Body, model and shadow share one scale, so they stay in proportion: with a scale of
            // 2 the shadow gets 0.23.
            m_phyMgr.table.CreateBall(ball, record, scale);
            ball.Init(model, ballNodes.Take(GameDefine.ball_shadow, ShadowScale * scale));
            m_ballList.Add(ball);
            // The id is read only now, because the new listener was empty until the record reached
            // it through CreateBall. A second ball with the same id throws here.
            m_ballMaps.Add(ball.id, ball);
        }
    }

    private void InitAids(battleConfig level)
    {
        // The first ball's radius serves for the whole aim line, so the level needs at least one
        // ball.
        m_aimLine = new BattleAimLine(BallRoot, m_phyMgr.world, level.ball[0].radius, HitParams.isOneShot);
        // Must be set before PickBall below: PickBall3D uses it up to take the level's direction
        // for the first aim.
        m_isBatDirectionFirst = !HitParams.isOneShot && Battle.battleMode == BattleMode.BatDirection;
        if (HitParams.isOneShot)
            InitSolution(level);
        LocalMsg.Instance.notify(MsgId.battle_isPoleClearLevels, HitParams.isOneShot);

        m_freeWhiteBall = new FreeWhiteBall(this);
        if (Battle.isGuide)
        {
            // ActiveGuide depends on this state as well as on m_guide. No ball is picked on a
            // guided level.
            m_whiteBallState = whiteBallState.guide;
            m_guide = new BattleGuide(this, HitParams);
            ShowChecker(false);
        }
        else
        {
            PickBall();
        }
    }
}
