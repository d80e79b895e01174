namespace Plunko.Engine;

/// <summary>
/// A scrolling list or grid of equal cells. Only the items in view have one; the rest are reused as they scroll out.
/// </summary>
public abstract class RecyclingList<TCell> : ScrollView where TCell : ListCell
{
    private readonly List<TCell> visible = [];
    private readonly Stack<TCell> parked = new();
    private (int First, int End) range;

    public Vector2 CellSize { get; init; } = new(100);

    /// <summary>The cells side by side across the direction of scrolling: above 1 it is a grid.</summary>
    public int Lanes { get; init; } = 1;

    public float Gap { get; init; }

    /// <summary>Room before the first cell.</summary>
    public float PaddingStart { get; init; }

    /// <summary>Room after the last cell.</summary>
    public float PaddingEnd { get; init; }

    public int Count { get; private set; }

    public IReadOnlyList<TCell> VisibleCells => visible;

    private float Pitch => Along(CellSize) + Gap;

    /// <summary>
    /// Sets the number of items and fills every cell in view afresh. The list stays where it is, as far as it can.
    /// </summary>
    public void ResetItems(int count)
    {
        Show((0, 0));
        SetCount(count);
    }

    /// <summary>The item's cell, when it is in view.</summary>
    public TCell? CellOf(int itemIndex) => visible.Find(cell => cell.ItemIndex == itemIndex);

    /// <summary>From the start of the content to the item's top (or left) edge.</summary>
    public float InsetOf(int itemIndex) => PaddingStart + itemIndex / Lanes * Pitch;

    public void ScrollTo(int itemIndex, Align align = Align.Start) =>
        Offset = InsetOf(itemIndex) - float.Lerp(PaddingStart, ViewLength - Along(CellSize) - PaddingEnd, align.Share());

    // The view's own size may have changed.
    protected internal override void LateUpdate() => OnScrolled();

    /// <summary>The cells that stay in view keep what they show.</summary>
    protected void SetCount(int count)
    {
        Count = count;
        ContentLength = count == 0 ? 0 : InsetOf(count - 1) + Along(CellSize) + PaddingEnd;
        if (Offset > MaxOffset)
            Offset = MaxOffset;
        OnScrolled();
    }

    protected abstract TCell CreateViewsHolder(int itemIndex);

    /// <summary>Makes the cell show its <see cref="ListCell.ItemIndex"/>.</summary>
    protected abstract void UpdateViewsHolder(TCell cell);

    protected virtual void OnBeforeRecycleOrDisableViewsHolder(TCell cell) { }

    protected sealed override void OnScrolled()
    {
        int firstLine = (int)MathF.Floor((Offset - PaddingStart + Gap) / Pitch);
        int endLine = (int)MathF.Ceiling((Offset + ViewLength - PaddingStart) / Pitch);
        Show((Math.Clamp(firstLine * Lanes, 0, Count), Math.Clamp(endLine * Lanes, 0, Count)));
    }

    private void Show((int First, int End) wanted)
    {
        if (wanted == range)
            return;

        range = wanted;
        visible.FindAll(cell => cell.ItemIndex < range.First || cell.ItemIndex >= range.End).ForEach(Park);
        for (int i = range.First; i < range.End; i++)
        {
            if (CellOf(i) == null)
                Place(parked.TryPop(out var cell) ? cell : CreateViewsHolder(i), i);
        }
    }

    private void Park(TCell cell)
    {
        OnBeforeRecycleOrDisableViewsHolder(cell);
        visible.Remove(cell);
        parked.Push(cell);
        (cell.ItemIndex, cell.RectNode.Active) = (-1, false);
    }

    // Cells stay in the order of their items, so that where two overlap the same one is always on top.
    private void Place(TCell cell, int itemIndex)
    {
        float along = InsetOf(itemIndex) + Along(CellSize) / 2;
        var across = (CellSize + new Vector2(Gap)) * (itemIndex % Lanes - (Lanes - 1) / 2f);
        var node = cell.RectNode;
        node.SetParent(Content);
        node.AnchorMin = node.AnchorMax = IsHorizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        node.AnchoredPosition = IsHorizontal ? new Vector2(along, -across.Y) : new Vector2(across.X, -along);
        (node.Size, node.Active, cell.ItemIndex) = (CellSize, true, itemIndex);
        int place = visible.Count(other => other.ItemIndex < itemIndex);
        if (place < visible.Count)
            node.SiblingIndex = visible[place].RectNode.SiblingIndex;
        visible.Insert(place, cell);
        UpdateViewsHolder(cell);
    }
}
