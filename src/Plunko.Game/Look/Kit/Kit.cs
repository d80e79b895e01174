namespace Plunko.Game.Look;

/// <summary>
/// The parts that every screen is made of. A part stands in the middle of its parent until <see cref="Placement"/> or a row
/// or column puts it elsewhere; later children are drawn over earlier ones. Every text is a term.
/// </summary>
public static partial class Kit
{
    /// <summary>Puts a component on a new node of that size.</summary>
    public static T Widget<T>(string name, float width, float height, T component) where T : Component, IWidget =>
        new RectNode(name) { SizeDelta = new Vector2(width, height) }.Add(component);

    /// <summary>An invisible container as large as its parent.</summary>
    public static RectNode Group(params IWidget[] children) => new RectNode("Group").Fill().With(children);

    /// <summary>An invisible container of a fixed size.</summary>
    public static RectNode Box(float width, float height, params IWidget[] children) =>
        new RectNode("Box").Sized(width, height).With(children);

    /// <summary>Extra room in a row or a column.</summary>
    public static RectNode Space(float length) => Box(length, length);

    /// <summary>As large as its content, unless it is given a size.</summary>
    public static RectNode Column(float gap, params IWidget[] children) =>
        Stack("Column", new StackLayout { Gap = gap }, children);

    /// <inheritdoc cref="Column"/>
    public static RectNode Row(float gap, params IWidget[] children) =>
        Stack("Row", new StackLayout { IsRow = true, Gap = gap }, children);

    /// <summary>Rows of so many cells each, for a handful of things. Use a <see cref="RecyclingList{TCell}"/> for many.</summary>
    public static RectNode Grid(int columns, float gap, params IWidget[] cells) =>
        Column(gap, [.. cells.Chunk(columns).Select(row => Row(gap, row))]);

    /// <summary>A column that scrolls when it is higher than the view.</summary>
    public static ScrollView Scroll(float width, float height, float gap, params IWidget[] children)
    {
        var view = Widget("Scroll", width, height, new ScrollView());
        var padding = new Vector2(0, Theme.SmallGap);
        var layout = new StackLayout { Gap = gap, HugsWidth = false, PaddingStart = padding, PaddingEnd = padding };
        view.Content.With(children).Add(layout).Resize();
        return view;
    }

    private static RectNode Stack(string name, StackLayout layout, IWidget[] children)
    {
        new RectNode(name).With(children).Add(layout).Resize();
        return layout.RectNode;
    }
}
