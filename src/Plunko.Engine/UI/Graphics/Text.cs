namespace Plunko.Engine;

/// <summary>A localised term or a literal. It shrinks until it fits its rectangle, so it is never cut off.</summary>
public sealed class Text : Graphic, ISelfSizing
{
    /// <summary>Text that has to shrink below this size is a fault of its layout.</summary>
    public const float SmallestLegibleSize = 24;

    private (string Name, object Value)[] parameters = [];
    private string shown = "";
    private string? shownLanguage;
    private (string, FontWeight, float, Vector2, bool) fittedFor;
    private TextBlock? block;

    /// <summary>The term shown, in whatever the language is at the moment; null for a literal.</summary>
    public string? Term
    {
        get;
        set => (field, shownLanguage) = (value, null);
    }

    /// <summary>What the player reads. Setting it shows a literal.</summary>
    public string Value
    {
        get
        {
            if (Term != null && shownLanguage != Localization.Language)
                (shown, shownLanguage) = (Localization.Get(Term, parameters), Localization.Language);
            return shown;
        }

        set => (shown, Term) = (value, null);
    }

    public FontWeight Weight { get; set; }

    /// <summary>The em size used when there is room for it.</summary>
    public float FontSize { get; set; } = 30;

    /// <summary>The outline's width, in ems.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far a copy in the outline's colour lies below the letters, in ems.</summary>
    public float Drop { get; set; }

    public Align Align { get; set; } = Align.Center;

    public Align VerticalAlign { get; set; } = Align.Center;

    public bool Wraps { get; set; }

    /// <summary>When set, the node is only as wide as the text, up to this width.</summary>
    public float? MaxWidth { get; set; }

    /// <summary>When set, the node is only as high as the text, up to this height.</summary>
    public float? MaxHeight { get; set; }

    public TextBlock Block
    {
        get
        {
            var box = new Vector2(MaxWidth ?? RectNode.Size.X, MaxHeight ?? RectNode.Size.Y);
            var wanted = (Value, Weight, FontSize, box, Wraps);
            if (block == null || wanted != fittedFor)
                (block, fittedFor) = (TextBlock.Fit(Value, Weight, FontSize, box, Wraps), wanted);
            return block;
        }
    }

    /// <summary>It is under <see cref="SmallestLegibleSize"/>, or does not fit at any size.</summary>
    public bool IsCramped => Value.Length > 0 && (Block.FontSize < SmallestLegibleSize || Block.Overflows);

    /// <summary>The part of the node's rectangle that the lines take up.</summary>
    public Rect LinesRect
    {
        get
        {
            var (rect, size) = (RectNode.Rect, Block.Size);
            var corner = rect.Min + (rect.Size - size) * new Vector2(Align.Share(), 1 - VerticalAlign.Share());
            return Rect.Between(corner, corner + size);
        }
    }

    public void SetTerm(string term, params (string Name, object Value)[] values) => (Term, parameters) = (term, values);

    /// <summary>Sets what stands for "{name}" in the term, and keeps the other parameters.</summary>
    public void SetParameter(string name, object value) =>
        (parameters, shownLanguage) = ([.. parameters.Where(other => other.Name != name), (name, value)], null);

    public void Resize()
    {
        if (MaxWidth != null)
            RectNode.Size = RectNode.Size with { X = Block.Size.X };
        if (MaxHeight != null)
            RectNode.Size = RectNode.Size with { Y = Block.Size.Y };
    }

    protected internal override void LateUpdate() => Resize();

    protected internal override void Draw(IPainter painter, in Paint paint)
    {
        if (Drop > 0)
            DrawLines(painter, Drop, paint with { Tint = OutlineColor.WithAlpha(OutlineColor.A * paint.Tint.A) });
        DrawLines(painter, 0, paint);
    }

    private void DrawLines(IPainter painter, float drop, in Paint paint)
    {
        var (font, area, lines, size) = (FontMetrics.Of(Weight), LinesRect, Block.Lines, Block.FontSize);
        var style = new TextStyle(Weight, size, Outline * size, OutlineColor);

        // Capitals and digits sit in the middle of their line, which is what looks centred on a button.
        float baseline = area.Top - size * ((1 + font.CapHeight) / 2 + drop);
        for (int i = 0; i < lines.Count; i++)
        {
            float left = area.X + (area.Width - font.Width(lines[i]) * size) * Align.Share();
            if (lines[i].Length > 0)
                painter.DrawText(lines[i], new Vector2(left, baseline - i * size * TextBlock.LinePitch), style, paint);
        }
    }
}
