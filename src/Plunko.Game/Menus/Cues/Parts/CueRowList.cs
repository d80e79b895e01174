using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A dialog's scrolling list of cues at full length. It owns the pool of their pictures.</summary>
public abstract class CueRowList : RecyclingList<CueRow>
{
    private const float RowHeight = 132;
    private const float RowGap = 10;
    private const float Padding = 8;
    private const float FrameInset = 8;

    protected CueRowList() => (CellSize, Gap, PaddingStart, PaddingEnd) =
        (new Vector2(Theme.ContentWidth - 2 * Theme.SmallGap, RowHeight), RowGap, Padding, Padding);

    /// <summary>The well that the list lies in: what a layout places and sizes.</summary>
    public Image Frame { get; } = Kit.Well(Theme.ContentWidth, 0);

    protected ObjectPool<UICueItem, Prefab> CueItemPool { get; } = PoolManager.Instance.GetObjectPool<UICueItem, Prefab>();

    protected List<CueModel> DataSet { get; private set; } = [];

    /// <summary>The height of a frame that shows so many rows.</summary>
    public static float HeightOf(float rows) => rows * (RowHeight + RowGap) - RowGap + 2 * (Padding + FrameInset);

    public void SetItems(List<CueModel> cues)
    {
        DataSet = cues;
        ResetItems(cues.Count);
        Offset = 0;
    }

    public void RecycleItems() => SetItems([]);

    /// <summary>Lays a new list into its frame.</summary>
    protected static T Framed<T>(T list) where T : CueRowList
    {
        list.Frame.With(Kit.Widget("List", 0, 0, list).Fill(0, FrameInset, 0, FrameInset));
        return list;
    }

    protected override void UpdateViewsHolder(CueRow cell) => cell.SetData(DataSet[cell.ItemIndex]);

    protected override void OnBeforeRecycleOrDisableViewsHolder(CueRow cell) => cell.OnRecycle();

    protected override void OnDestroy()
    {
        PoolManager.Instance.RemovePool(CueItemPool);
        base.OnDestroy();
    }
}
