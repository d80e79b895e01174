// STAND-IN
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

public sealed class BallMgr
{
    public bool rndLogPosOutEvt { get; set; }

    /// <summary>
    /// Null until something assigns it, so a reader has to check first.
    /// </summary>
    public Dictionary<string, object>? ShootEventParams { get; set; }

    public void ClearShootEventParams() { }

    public bool m_isBallMove { get; set; }
    public Vector2 ballEndPoint { get; set; }
    /// <summary>
    /// The list is created with the object and has no setter, so callers change its contents and
    /// not the list itself.
    /// </summary>
    public List<BallListener> m_ballList { get; } = [];
    /// <summary>
    /// The result is null whatever m_ballList holds, so callers need a path for having no white
    /// ball.
    /// </summary>
    public BallListener? getWhiteBallListener() => null;
    public FreeWhiteBall m_freeWhiteBall { get; } = new();
    public void PickBall() { }
    public void AimAtDir(float x, float y) { }
    /// <summary>
    /// Already of unit length, so it can be scaled by a speed directly.
    /// </summary>
    public Vector2 GetCueRodDir() => Vector2.UnitY;
    public void OnStep() { }

    public void PostStep() { }

    public void readyShoot(float power, Vector2 uiOffset) { }

    public void pullPodDrawLines(float power, Vector2 uiOffset) { }

    public void pullRod(float power) { }

    public void ChangePoleLineAlpha() { }

    public void battleEditorImitate(bool isPullRod, float runPower) { }

    public void ballIntoHole(int ballId) { }

    public void cameraBallsHit(BallListener listener, BallListener other) { }

    /// <summary>
    /// Each call builds a new object, so a caller that needs continuity between calls has to keep
    /// the one it got.
    /// </summary>
    public RealTimeImitate getRealImitate() => new();

    public int getFrame() => 0;

    /// <summary>
    /// The out values are zeroed because C# requires them to be assigned before the return; with
    /// false they carry no state to apply.
    /// </summary>
    public bool FixBall(int hitId, out Vector2 velocity, out Vector2 pos, out float angular)
    {
        (velocity, pos, angular) = (default, default, 0);
        return false;
    }
}

public sealed class FreeWhiteBall
{
    public void OuterSetValidPos(Vector3 pos, Plunko.Protocol.TouchState state) { }
}
