namespace Plunko.Game.Tools;

/// <summary>Logs and halves the speed of every body that hits its node's box.</summary>
public sealed class WallTest : Component
{
    protected override void OnEnable() => Node.Require<BoxCollider>().CollisionEntered += OnCollisionEnter;

    protected override void OnDisable() => Node.Get<BoxCollider>()?.CollisionEntered -= OnCollisionEnter;

    private static void OnCollisionEnter(Rigidbody body)
    {
        Log.Warning(FormattableString.Invariant($"进入 线性速度: {body.Velocity}"));
        body.Velocity /= 2;
    }
}
