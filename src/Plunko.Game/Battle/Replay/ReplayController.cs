/*
 * Restart rewinds the shots, and NextRound then shows the next camera of the current shot's
 * script, going on to the next shot when the script is used up. The drop of the shot's last potted
 * ball ends the camera and sets the timer that calls NextRound again. At least one shot must be
 * recorded first, because the current one is read by index.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Plays the recorded shots round and round, each once from every camera of its script.</summary>
public sealed class ReplayController : MsgBase
{
    // Seconds from the last ball's drop to the next camera.
    private const float m_delayTime = 0.2f;

    private readonly ReplayStage stage;
    private readonly OneTimer m_delayTimer = new();
    private ReplayCamBase? m_camBase;

    public ReplayController(ReplayStage replayStage)
    {
        stage = replayStage;
        RegisterMsg(MsgId.battle_ballIntoHole_end);
    }

    /// <summary>The camera that is showing.</summary>
    public replayState m_state { get; private set; }

    private static battleCache Shots => battleCache.Instance;

    public void Restart()
    {
        m_delayTimer.Cancel();
        Shots.Recover();
        NextRound();
    }

    public bool isBCState() => m_camBase is ReplayBCamPos;

    public void bcFollowBall(int ballId, Vector2 ballPos) => (m_camBase as ReplayBCamPos)?.bcFollowBall(ballId, ballPos);

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if ((int)objs[0] != Shots.getReplayRound().getTailBallId())
            return;

        // LeaveCamera calls End again later, so an override must bear a second call.
        m_camBase?.End();
        m_delayTimer.After(m_delayTime, NextRound);
    }

    public void Dispose()
    {
        LeaveCamera();
        ClearAllMsgs();
        UnsubscribeLoadSceneStart();
        m_delayTimer.Cancel();
    }

    private void NextRound()
    {
        // Null here means that both the script and the list of shots are used up.
        if ((Shots.getReplayRound().next() ?? (Shots.Next() ? Shots.getReplayRound().next() : null)) is not { } state)
        {
            Restart();
            return;
        }

        // Comes before the factory call, because the next position's constructor may save the top
        // camera's current placing.
        LeaveCamera();
        m_state = state;
        battleRound round = Shots.getReplayRound();
        LocalMsg.Instance.notify(MsgId.battle_replay_roundInfo, round);
        GameCommon.ShowBattleCamera(stage.Top, stage.Side, is2DCamera: state == replayState.oneCamraPos);
        m_camBase = ReplayFactory.CreateCameraPos(state, stage);
        m_camBase.Go(round);
    }

    private void LeaveCamera()
    {
        m_camBase?.End();
        (m_camBase as ReplayOneCamPos)?.RecoverPos();
        m_camBase = null;
    }
}
