namespace Plunko.Game.Look;

/// <summary>
/// Puts the parts of a layout in their places; each call returns the part. Margins are measured inwards from the parent's
/// edge, offsets rightwards and upwards. A row or column leaves alone a child that is pinned to an edge or fills it.
/// </summary>
public static class Placement
{
    extension<T>(T widget) where T : IWidget
    {
        public T With(params IWidget[] children)
        {
            foreach (var child in children)
                child.RectNode.SetParent(widget.RectNode);
            return widget;
        }

        public T Under(Node parent) => widget.Set(node => node.SetParent(parent));

        public T Named(string name) => widget.Set(node => node.Name = name);

        public T Hidden() => widget.Set(node => node.Active = false);

        /// <summary>An offset from the middle of the parent.</summary>
        public T At(float x, float y) => widget.Pinned(0.5f, 0.5f, x, y);

        public T Top(float margin = 0, float x = 0) => widget.Pinned(0.5f, 1, x, -margin);

        public T Bottom(float margin = 0, float x = 0) => widget.Pinned(0.5f, 0, x, margin);

        public T Left(float margin = 0, float y = 0) => widget.Pinned(0, 0.5f, margin, y);

        public T Right(float margin = 0, float y = 0) => widget.Pinned(1, 0.5f, -margin, y);

        public T TopLeft(float left = 0, float top = 0) => widget.Pinned(0, 1, left, -top);

        public T TopRight(float right = 0, float top = 0) => widget.Pinned(1, 1, -right, -top);

        public T BottomLeft(float left = 0, float bottom = 0) => widget.Pinned(0, 0, left, bottom);

        public T BottomRight(float right = 0, float bottom = 0) => widget.Pinned(1, 0, -right, bottom);

        /// <summary>
        /// Lays the same point of the part and of its parent, given as fractions, on each other, and offsets it.
        /// </summary>
        public T Pinned(float anchorX, float anchorY, float x = 0, float y = 0) => widget.Set(node =>
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(anchorX, anchorY);
            node.AnchoredPosition = new Vector2(x, y);
        });

        /// <summary>
        /// Makes it turn and scale about its middle without moving it. Pinning to an edge puts the pivot on that edge, so
        /// call this after.
        /// </summary>
        public T PivotCentered() => widget.Set(node =>
        {
            node.AnchoredPosition += (new Vector2(0.5f) - node.Pivot) * node.SizeDelta;
            node.Pivot = new Vector2(0.5f);
        });

        public T Fill(float margin = 0) => widget.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom) => widget.FixedSize(width: true, height: true).Set(node =>
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            (node.OffsetMin, node.OffsetMax) = (new Vector2(left, bottom), new Vector2(-right, -top));
        });

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Wide(float width) => widget.FixedSize(width: true, height: false).Resized(size => size with { X = width });

        public T Tall(float height) => widget.FixedSize(width: false, height: true).Resized(size => size with { Y = height });

        public T Scaled(float scale) => widget.Set(node => node.Scale = scale);

        /// <summary>Degrees, counter-clockwise.</summary>
        public T Turned(float degrees) => widget.Set(node => node.Angle = degrees);

        public T Faded(float opacity) => widget.Set(node => node.Opacity = opacity);

        /// <summary>Nothing below it shows outside its rectangle.</summary>
        public T Clipping() => widget.Set(node => node.ClipsChildren = true);

        /// <summary>The pointer passes through it and all its children.</summary>
        public T Untouchable() => widget.Set(node => node.IgnoresPointer = true);

        /// <summary>For a text, a row or a column: where its content sits.</summary>
        public T Aligned(Align horizontal, Align vertical = Align.Center) => widget.Set(node =>
        {
            if (node.Get<Text>() is { } text)
                (text.Align, text.VerticalAlign) = (horizontal, vertical);
            if (node.Get<StackLayout>() is { } layout)
                (layout.Align, layout.VerticalAlign) = (horizontal, vertical);
        });

        /// <summary>For a row or a column: room around its content.</summary>
        public T Padded(float horizontal, float vertical) => widget.Set(node =>
        {
            var layout = node.Require<StackLayout>();
            layout.PaddingStart = layout.PaddingEnd = new Vector2(horizontal, vertical);
            layout.Resize();
        });

        private T Set(Action<RectNode> change)
        {
            change(widget.RectNode);
            return widget;
        }

        // A part that covered its parent stops doing so when it is given a size.
        private T Resized(Func<Vector2, Vector2> change) => widget.Set(node =>
        {
            if (node.AnchorMin != node.AnchorMax)
                node.AnchorMin = node.AnchorMax = new Vector2(0.5f);
            node.SizeDelta = change(node.SizeDelta);
        });

        // Texts, rows and columns follow their content only until they are given a size.
        private T FixedSize(bool width, bool height) => widget.Set(node =>
        {
            if (node.Get<Text>() is { } text)
                (text.MaxWidth, text.MaxHeight) = (width ? null : text.MaxWidth, height ? null : text.MaxHeight);
            if (node.Get<StackLayout>() is { } layout)
                (layout.HugsWidth, layout.HugsHeight) = (layout.HugsWidth && !width, layout.HugsHeight && !height);
        });
    }
}
