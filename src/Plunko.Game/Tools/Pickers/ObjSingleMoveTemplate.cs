namespace Plunko.Game.Tools;

/// <summary>A scrolling row or column of equal cells, for picking one of many. Its items are numbered from 1.</summary>
/// <param name="freshCall">Makes a cell show an item.</param>
public sealed class ObjSingleMoveTemplate<TCell>(Action<int, TCell> freshCall) : RecyclingList<TCell>
    where TCell : ListCell, new()
{
    public const int SameCount = -1;

    /// <summary>From one item to the next.</summary>
    public float ItemGap => InsetOf(1) - InsetOf(0);

    /// <summary>Sets the number of items and fills every cell in view afresh.</summary>
    public void FreshAll(int sumNum = SameCount) => ResetItems(sumNum == SameCount ? Count : sumNum);

    /// <summary>Sets the number of items; the cells that stay in view are not filled again.</summary>
    public void SetSumNum(int sumNum) => SetCount(sumNum == SameCount ? Count : sumNum);

    /// <summary>The item's cell, when it is in view.</summary>
    public TCell? GetItem(int index) => CellOf(index - 1);

    public void FreshItem(int index)
    {
        if (GetItem(index) is { } cell)
            UpdateViewsHolder(cell);
    }

    /// <summary>Sets <see cref="ScrollView.NormalizedPosition"/> to a place's share of the content's length.</summary>
    public void ReachToPos(Vector2 anchorPos) =>
        NormalizedPosition = Count == 0 ? 0 : MathF.Abs(Along(anchorPos)) / ContentLength;

    /// <summary>Scrolls that share of the content out of view, as far as the content reaches.</summary>
    public void ReachToPosByProgress(float progress) => Offset = ContentLength * progress;

    /// <summary>Takes the content's own coordinate, which grows in a column and falls below 0 in a row.</summary>
    public void ReachToPosByRealPos(float position) => Offset = IsHorizontal ? -position : position;

    protected override TCell CreateViewsHolder(int itemIndex) => new();

    protected override void UpdateViewsHolder(TCell cell) => freshCall(cell.ItemIndex + 1, cell);
}
