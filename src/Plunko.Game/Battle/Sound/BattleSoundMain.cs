using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>
/// The crowd and the praise. It reacts on the very step that the look-ahead foresaw, and counts pots and combos.
/// </summary>
public sealed class BattleSoundMain : MsgBase
{
    private const int AmazingPots = 2;
    private const int LeastCombo = 2;

    private readonly RealTimeImitate m_runImitate;
    private readonly BattleSoundHandler m_handler = new();
    private readonly HashSet<int> m_stopBalls = [];
    private int _combo;
    private int _oneRoundGoals;
    private bool m_stepStart;
    private bool _handWillRemoveBall;

    public BattleSoundMain(RealTimeImitate runImitate)
    {
        m_runImitate = runImitate;
        RegisterMsg(
            MsgId.battle_shoot_start, MsgId.ui_ballIntoHole, MsgId.battle_dropFinger_started, MsgId.battle_dropFinger_removeBall,
            MsgId.battle_dropFinger_finished);
    }

    /// <summary>Called at every stroke. The combo carries on.</summary>
    public void Ready()
    {
        (_oneRoundGoals, m_stepStart, _handWillRemoveBall) = (0, false, false);
        m_stopBalls.Clear();
    }

    public void Reset()
    {
        Ready();
        m_handler.Reset();
    }

    /// <param name="frame">The physics steps since the stroke, as the look-ahead counts them too.</param>
    public void Step(int frame)
    {
        if (!m_stepStart)
            return;

        foreach (var (ballId, records) in m_runImitate.nearlyInfoDict)
        {
            foreach (var record in records)
            {
                if (ballId != 0 && record.frame == frame && record.state == NearlyAearState.ExitNear)
                    m_handler.createSound(BattleSoundEnum.exitNear);
            }
        }

        if (m_runImitate.ballHitInfoDict.GetValueOrDefault(0) is [.., { bodyType: BodyTypeEnum.Pocket } drop]
            && drop.frame == frame)
            m_handler.createSound(BattleSoundEnum.wbIntoHole);
    }

    /// <summary>A potted ball has finished its drop. The crowd gasps at one that was expected to stay on the lip.</summary>
    public void StopMove(int ballId)
    {
        if (m_stopBalls.Add(ballId) && ballId != 0 && !m_runImitate.intoHoleInfoDict.ContainsKey(ballId)
            && m_runImitate.nearlyInfoDict.GetValueOrDefault(ballId) is [.., { state: NearlyAearState.EnterNear }])
        {
            m_handler.createSound(BattleSoundEnum.exitNear);
        }
    }

    /// <summary>The pots of this round were a foul: they end the combo, and earn no praise.</summary>
    public void DisownPots()
    {
        _combo = _oneRoundGoals = 0;
        LocalMsg.Instance.notify(MsgId.battle_clear_effect);
    }

    public void StopAllMove()
    {
        m_stepStart = false;
        OnRoundEnd();
    }

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.battle_shoot_start:
                m_stepStart = true;
                break;
            case MsgId.ui_ballIntoHole:
                OnBallIn(((BallListener)objs[0]).id);
                break;
            case MsgId.battle_dropFinger_started:
                _handWillRemoveBall = true;
                break;
            case MsgId.battle_dropFinger_removeBall:
                OnBallIn((int)objs[0]);
                break;
            case MsgId.battle_dropFinger_finished:
                _handWillRemoveBall = false;
                OnRoundEnd();
                break;
        }
    }

    private void OnBallIn(int ballId)
    {
        if (ballId == 0)
        {
            _combo = 0;
            return;
        }

        _oneRoundGoals++;
        if (++_combo >= LeastCombo && !BattleController.Instance.IsMatch)
            (m_handler.createSound(BattleSoundEnum.combo) as ComboSound)?.effect(_combo);
    }

    private void OnRoundEnd()
    {
        // The ball that the hand takes still counts for this round.
        if (_handWillRemoveBall)
            return;

        if (_oneRoundGoals >= AmazingPots)
        {
            LocalMsg.Instance.notify(_oneRoundGoals == AmazingPots ? MsgId.battle_effect_amazing : MsgId.battle_effect_excellent);
            m_handler.createSound(BattleSoundEnum.obIntoHole);
        }

        if (_oneRoundGoals == 0)
            _combo = 0;
        _oneRoundGoals = 0;
    }
}
