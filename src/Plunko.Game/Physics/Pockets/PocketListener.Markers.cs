using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

// The markers that stay on a pocket: dropped goods, and whether balls may be potted here.
public sealed partial class PocketListener
{
    private const string CanNotInPath = "fx_pocketCanNotIn";
    private const float MarkerScale = 0.16f;
    private static readonly Vector3 StandingMarker = new(-90, 0, 0);

    private Node? m_dropGoodsEffect;
    private string? m_dropGoodsPath;
    private int _goodsItemId;

    // Counts the goods shown and taken away, so that a marker that comes after its goods have gone is not kept.
    private int _goodsChanges;
    private Node? m_canNotInEffect;

    /// <summary>Shows an item that the next object ball potted here collects. A pocket holds one at a time.</summary>
    public async Task createDropGoods(int itemId)
    {
        if (IsReplay || m_dropGoodsPath != null || Config.Items.Get(itemId) is not { } item)
            return;

        (m_dropGoodsPath, _goodsItemId) = (item.PocketFx, itemId);
        int change = ++_goodsChanges;
        if (await PoolManager.Instance.DefaultPool.Retain(item.PocketFx) is not { } marker)
            return;

        // Cleared or collected while the marker loaded: nothing would ever take it off the pocket again.
        if (change != _goodsChanges)
        {
            PoolManager.Instance.DefaultPool.Release(item.PocketFx, marker);
            return;
        }

        PlaceAsMarker(m_dropGoodsEffect = marker, StandingMarker);
    }

    public void collectDropGoodsEffect()
    {
        _goodsChanges++;
        if (m_dropGoodsPath != null && m_dropGoodsEffect != null)
            PoolManager.Instance.DefaultPool.Release(m_dropGoodsPath, m_dropGoodsEffect);
        (m_dropGoodsPath, m_dropGoodsEffect) = (null, null);
    }

    public async Task createFxCanNotIn(bool canIn)
    {
        if (IsReplay)
            return;

        m_canNotInEffect ??= await PoolManager.Instance.DefaultPool.Retain(CanNotInPath);
        if (m_canNotInEffect is not { } marker)
            return;

        PlaceAsMarker(marker, Vector3.Zero);
        marker.Find("CanBallIn")?.Active = canIn;
        marker.Find("CanNotBallIn")?.Active = !canIn;
    }

    private void collectCanNotInEffect()
    {
        if (m_canNotInEffect != null)
            PoolManager.Instance.DefaultPool.Release(CanNotInPath, m_canNotInEffect);
        m_canNotInEffect = null;
    }

    private void getDropGoods()
    {
        if (m_dropGoodsPath == null)
            return;

        missDropGoods();
        collectDropGoodsEffect();
        LocalMsg.Instance.notify(MsgId.battle_goods_getGoods, pocketId, _goodsItemId);
        AudioMgr.Instance.PlaySound(AudioNameEnum.GetDaoJu);
    }

    private void PlaceAsMarker(Node marker, Vector3 eulerAngles)
    {
        marker.SetParent(Node);
        marker.Scale = MarkerScale;
        marker.LocalEulerAngles = eulerAngles;
        marker.LocalPosition = Vector3.Zero;
    }
}
