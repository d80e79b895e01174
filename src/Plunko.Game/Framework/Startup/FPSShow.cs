using Plunko.Game.Battle;

namespace Plunko.Game.Framework;

/// <summary>Ticks the timers once a frame until the game quits. The host keeps the frame rate.</summary>
public sealed class FPSShow : Component
{
    protected override void Update()
    {
        if (!GameDefine.isQuitGame)
            TimerMgr.Instance.Tick();
    }

    protected override void OnDestroy() => GameDefine.isQuitGame = true;
}
