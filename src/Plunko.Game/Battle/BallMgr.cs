// STAND-IN
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

public sealed class BallMgr
{
    public bool rndLogPosOutEvt { get; set; }

    public Dictionary<string, object>? ShootEventParams { get; set; }

    public void ClearShootEventParams() { }

    public void OnStep() { }

    public void PostStep() { }

    public void readyShoot(float power, Vector2 uiOffset) { }

    public void pullPodDrawLines(float power, Vector2 uiOffset) { }

    public void pullRod(float power) { }

    public void ChangePoleLineAlpha() { }

    public void battleEditorImitate(bool isPullRod, float runPower) { }

    public void ballIntoHole(int ballId) { }

    public void cameraBallsHit(BallListener listener, BallListener other) { }

    public RealTimeImitate getRealImitate() => new();

    public int getFrame() => 0;

    public bool FixBall(int hitId, out Vector2 velocity, out Vector2 pos, out float angular)
    {
        (velocity, pos, angular) = (default, default, 0);
        return false;
    }
}
