/*
 * Go gives the top camera a fixed size and position, and RecoverPos puts back the earlier ones.
 */
namespace Plunko.Game.Battle;

/// <summary>The top camera, drawn back.</summary>
public sealed class ReplayOneCamPos(ReplayStage stage) : ReplayCamBase
{
    private const float Size = 2;
    private static readonly Vector3 Position = new(0, -0.5f, -0.91f);

    /// <summary>
    /// Read at construction, so the object must be built before Go runs.
    /// </summary>
    private readonly float m_preSize = stage.Top.Size;
    private readonly Vector3 m_prePos = stage.Top.Node.Position;

    public override void Go(battleRound round) => (stage.Top.Size, stage.Top.Node.Position) = (Size, Position);

    public void RecoverPos() => (stage.Top.Size, stage.Top.Node.Position) = (m_preSize, m_prePos);
}
