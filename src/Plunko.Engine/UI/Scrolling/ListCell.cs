namespace Plunko.Engine;

/// <summary>One cell of a <see cref="RecyclingList{TCell}"/>. A subclass builds its parts under the node, once.</summary>
public class ListCell : IWidget
{
    public RectNode RectNode { get; } = new("Cell");

    /// <summary>The item it shows at the moment; -1 while it is parked.</summary>
    public int ItemIndex { get; internal set; } = -1;
}
