/*
 * Ties each pocket of the table to a pooled scene node and keeps the listeners in m_triggerList,
 * which the lookups and effects go through. CreatePockets needs the table to be built already;
 * CollectPockets empties the list and hands the nodes back.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

// The pockets in the scene.
public sealed partial class PhysicsMgr
{
    private readonly List<PocketListener> m_triggerList = [];

    /// <summary>
    /// Null for an unknown id, which the callers here turn into doing nothing.
    /// </summary>
    public PocketListener? getPocketListener(int pockerId) => m_triggerList.Find(pocket => pocket.pocketId == pockerId);

    public int GetPocketNum() => m_triggerList.Count;

    /// <summary>The id of a random pocket; 0 when there is none.</summary>
    public int GetGoodsPocketId() => m_triggerList.Count == 0 ? 0 : m_triggerList[Rng.Range(0, m_triggerList.Count)].pocketId;

    public void CreatePocketGoods(int pocketId, int itemId) => getPocketListener(pocketId)?.createDropGoods(itemId).Forget();

    public void CreatePocketCanNotIn(int pocketId, bool canIn) => getPocketListener(pocketId)?.createFxCanNotIn(canIn).Forget();

    public void ClearPocketGoods() => m_triggerList.ForEach(pocket => pocket.collectDropGoodsEffect());

    /// <summary>Takes back the bursts that are still playing.</summary>
    public void Recover() => m_triggerList.ForEach(pocket => pocket.collectRollEffect());

    private void CreatePockets(Node rootTrans)
    {
        var root = new Node("pockets", rootTrans);
        foreach (var pocket in table.Pockets)
        {
            Node trigger = PoolMgr.Instance.Pick(GameDefine.pocket_trigger)!;
            trigger.SetParent(root);
            // A pooled node may still carry a listener from earlier use, so one is added only if
            // missing, and Init runs either way.
            pocket.listener = trigger.Get<PocketListener>() ?? trigger.Add<PocketListener>();
            pocket.listener.Init(pocket.record);
            m_triggerList.Add(pocket.listener);
        }
    }

    private void CollectPockets()
    {
        foreach (var pocket in m_triggerList)
        {
            // Effects go before the node returns to the pool, where the next Pick may hand it out.
            pocket.ClearAllEffects();
            PoolMgr.Instance.Collect(GameDefine.pocket_trigger, pocket.Node);
        }

        // Without this, a second call would hand the same nodes back twice.
        m_triggerList.Clear();
    }
}
