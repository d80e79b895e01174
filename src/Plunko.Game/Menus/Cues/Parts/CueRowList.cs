using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A dialog's scrolling list of cues at full length. It owns the pool of their pictures.</summary>
public sealed class CueRowList(Action<CueModel>? onTouch) : RecyclingList<CueRow>
{
    private const float RowHeight = 132;
    private const float RowGap = 10;
    private const float Padding = 8;
    private const float FrameInset = 8;

    private readonly ObjectPool<UICueItem, Prefab> _cueItemPool = PoolManager.Instance.GetObjectPool<UICueItem, Prefab>();
    private List<CueModel> _dataSet = [];

    /// <summary>The well that the list lies in: what a layout places and sizes.</summary>
    public Image Frame { get; } = Kit.Well(Theme.ContentWidth, 0);

    /// <summary>The cue that carries the "in use" mark; 0 for none.</summary>
    public int UsingCueId
    {
        get;
        set
        {
            field = value;
            foreach (var row in VisibleCells)
                row.IsUsing = _dataSet[row.ItemIndex].Id == value;
        }
    }

    public static CueRowList Create(Action<CueModel>? onTouch = null)
    {
        var list = new CueRowList(onTouch)
        {
            CellSize = new Vector2(Theme.ContentWidth - 2 * Theme.SmallGap, RowHeight),
            Gap = RowGap,
            PaddingStart = Padding,
            PaddingEnd = Padding,
        };
        list.Frame.With(Kit.Widget("List", 0, 0, list).Fill(0, FrameInset, 0, FrameInset));
        return list;
    }

    /// <summary>The height of a frame that shows so many rows.</summary>
    public static float HeightOf(float rows) => rows * (RowHeight + RowGap) - RowGap + 2 * (Padding + FrameInset);

    public void SetItems(List<CueModel> cues)
    {
        _dataSet = cues;
        ResetItems(cues.Count);
        Offset = 0;
    }

    public void RecycleItems() => SetItems([]);

    protected override CueRow CreateViewsHolder(int itemIndex)
    {
        var row = new CueRow(_cueItemPool);
        if (onTouch != null)
            row.Bg.OnClick(() => onTouch(_dataSet[row.ItemIndex])).Dip = 0.03f;
        return row;
    }

    protected override void UpdateViewsHolder(CueRow cell)
    {
        cell.SetData(_dataSet[cell.ItemIndex]);
        cell.IsUsing = _dataSet[cell.ItemIndex].Id == UsingCueId;
    }

    protected override void OnBeforeRecycleOrDisableViewsHolder(CueRow cell) => cell.OnRecycle();

    protected override void OnDestroy()
    {
        PoolManager.Instance.RemovePool(_cueItemPool);
        base.OnDestroy();
    }
}
