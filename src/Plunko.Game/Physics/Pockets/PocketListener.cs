using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

/// <summary>A pocket in the scene: its geometry and its effects. Its right axis points at the table.</summary>
public sealed partial class PocketListener : Component
{
    private battlePocket record = null!;

    public int pocketId => record.pocketId;

    /// <summary>The radius of the sensor, which is centred on the node.</summary>
    public float radius => record.radius;

    public Vector3 holeCenter => record.center;

    public float holeRadius => record.centerRadius;

    public Vector2 border11 => record.border11;

    public Vector2 border12 => record.border12;

    public Vector2 border21 => record.border21;

    public Vector2 border22 => record.border22;

    public Vector2 border31 => record.border31;

    public Vector2 border32 => record.border32;

    public Vector2 border41 => record.border41;

    public Vector2 border42 => record.border42;

    /// <summary>Whether the pocket has a third and a fourth jaw edge.</summary>
    public bool isMidPocket => record.IsMiddle;

    /// <summary>The prefab is an empty node: the table's picture shows the hole.</summary>
    public static void RegisterPrefab() => Assets.Register(GameDefine.pocket_trigger, () => new Node("pocket_trigger"));

    /// <summary>Whether the pocket's id is that of a middle pocket.</summary>
    public bool isMid() => GameCommon.isMidPocket(pocketId);

    /// <summary>Takes the pocket's place and geometry; runs again each time the pool hands the node out.</summary>
    public void Init(battlePocket pocket)
    {
        record = pocket;
        Node.Position = pocket.pos;
        Node.EulerAngles = pocket.rotation;
        Node.Scale = 1;
        m_effectRoot = new Node("effectRoot", Node);
    }

    /// <summary>Starts the drop. Called while the ball's body is still at the pocket.</summary>
    public void RollIntoHole(BallListener listener)
    {
        LocalMsg.Instance.notify(MsgId.battle_intoHoleStart, listener, this);
        if (!listener.isWhiteBall())
            getDropGoods();
    }

    public void ClearAllEffects()
    {
        collectRollEffect();
        m_effectRoot?.Destroy();
        collectDropGoodsEffect();
        collectCanNotInEffect();
    }
}
