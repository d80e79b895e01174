using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// The rings that point a ball out: the one just tapped, and the one that is due on a level with a fixed order.
public sealed partial class BallMgr
{
    private const string TargetMarkerPath = "fx_ballSelect";
    private const float TargetMarkerScale = 0.25f;
    private const float TapEffectSeconds = 1;

    private int _lastPlayFxBallId;
    private Node? _targetShotEff;

    /// <summary>Marks a ball where it now lies. An id that is not on the table hides the marker.</summary>
    public void RefreshBallTargetShotEff(int id)
    {
        if (getBallListener(id) is not { inHole: false } ball)
        {
            HideBallTargetShotEff();
            return;
        }

        _targetShotEff ??= GameCommon.createObj(TargetMarkerPath, BallRoot);
        _targetShotEff.Scale = TargetMarkerScale;
        _targetShotEff.Position = Utils.ToMirelVector3(ball.ballBody.GetPosition());
    }

    public void HideBallTargetShotEff() => _targetShotEff?.LocalPosition = GameCommon.OutOfSight;

    private async Task ShowRedirectEffect(int id, Vector2 pos)
    {
        if (id == _lastPlayFxBallId)
            return;

        _lastPlayFxBallId = id;
        string path = GameCommon.TapEffectOf(id);
        if (await PoolManager.Instance.DefaultPool.Retain(path) is not { } effect)
            return;

        GameCommon.initObj(effect, BallRoot).Position = pos.WithZ(0);
        effect.Active = true;
        await Frames.Delay(TapEffectSeconds, effect);
        effect.Active = false;
        PoolManager.Instance.DefaultPool.Release(path, effect);
    }
}
