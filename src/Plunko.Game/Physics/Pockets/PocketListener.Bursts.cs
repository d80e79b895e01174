/*
 * Plays short particle bursts at a pocket, one for a landed object ball and one for collected
 * goods. Both paths pick a pooled node, place it and pass it to Play, which starts its emitters
 * and files the node under the id of a new timer. Collect then returns it to the pool, called by
 * that timer or earlier by collectRollEffect.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

// Particle bursts, each of which goes back to the pool when its time is up.
public sealed partial class PocketListener
{
    private const float DropBurstLife = 1.7f;
    private const float GoodsBurstLife = 2;
    private const float ReplaySpeed = 2f / 3;

    private readonly Dictionary<uint, (string Path, Node Burst)> m_timerEffectDict = [];
    private Node? m_effectRoot;

    private static bool IsReplay => BattleController.Instance.battleState == battleState.Replay;

    /// <summary>Plays the burst in the colour of an object ball that has reached the bottom.</summary>
    public void RollIntoEffect(BallListener listener)
    {
        if (listener.isWhiteBall())
            return;

        string path = GameDefine.pocketEffectDict[GameCommon.getFactBallIndex(listener.id)][isMid() ? 1 : 0];
        if (PoolMgr.Instance.Pick(path) is not { } burst)
            return;

        burst.SetParent(m_effectRoot);
        burst.LocalPosition = Vector3.Zero;
        burst.LocalEulerAngles = new Vector3(180, 0, isMid() ? 0 : -45);
        Play(path, burst, DropBurstLife, IsReplay ? ReplaySpeed : 1);
    }

    /// <summary>Takes back every burst that is still playing.</summary>
    public void collectRollEffect()
    {
        // Collect removes entries from the dictionary, so the loop runs over a copy of the keys.
        foreach (uint timerId in m_timerEffectDict.Keys.ToList())
        {
            TimerMgr.Instance.DelTimer(timerId);
            Collect(timerId);
        }
    }

    private void missDropGoods()
    {
        if (PoolMgr.Instance.Pick(GameDefine.effect_star_boomb) is not { } burst)
            return;

        PlaceAsMarker(burst, StandingMarker);
        Play(GameDefine.effect_star_boomb, burst, GoodsBurstLife, speed: 1);
    }

    private void Play(string path, Node burst, float life, float speed)
    {
        foreach (var emitter in burst.GetAllInChildren<ParticleEmitter>())
        {
            emitter.Speed = speed;
            emitter.Play();
        }

        // Slowed emitters need longer to play out, so the life is divided by the speed: a drop
        // burst in a replay gets 1.7 / (2/3) = 2.55 seconds.
        m_timerEffectDict[TimerMgr.Instance.AddTimer(life / speed, Collect)] = (path, burst);
    }

    private void Collect(uint timerId)
    {
        // Taking the entry out first lets a burst go back to the pool only once, even if its id
        // comes in again.
        if (!m_timerEffectDict.Remove(timerId, out var effect))
            return;

        foreach (var emitter in effect.Burst.GetAllInChildren<ParticleEmitter>())
            emitter.Clear();
        PoolMgr.Instance.Collect(effect.Path, effect.Burst);
    }
}
