using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Tools;

/// <summary>Puts the sound and the timers under load: a click and an extra tick in every frame.</summary>
public sealed class testBall : Component
{
    protected override void Update()
    {
        GameCommon.btnSoundCommon();
        TimerMgr.Instance.Tick();
    }
}
