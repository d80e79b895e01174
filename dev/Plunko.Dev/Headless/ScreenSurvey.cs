/*
 * Walks the canvases once, on construction, and lists the graphics that show and the controls that
 * take presses, with their screen areas. Parents come before their children, and what is listed
 * later is taken to lie on top, so a graphic's index is its depth. The queries are lazy: they use
 * the stored areas but ask the live pointer, graphics and texts, so read them before the game
 * steps on.
 */
namespace Plunko.Dev.Headless;

/// <summary>What is on the canvases at one moment, as a player finds it.</summary>
public sealed class ScreenSurvey
{
    /// <summary>The share of a line's height that letters leave empty above and below.</summary>
    private const float LineAir = 0.15f;

    /// <summary>Fainter things neither count as shown nor hide what lies below.</summary>
    private const float Faint = 0.3f;

    // The middle first; the others find a control that is partly covered.
    private static readonly Vector2[] Probes =
        [new(0.5f), new(0.2f), new(0.8f), new(0.2f, 0.8f), new(0.8f, 0.2f), new(0.5f, 0.03f)];

    private readonly List<Sight> sights = [];
    private readonly List<(Control Control, Rect Area)> controls = [];

    public ScreenSurvey()
    {
        foreach (var canvas in Canvas.All)
            Gather(canvas, Screen.Bounds, opacity: 1);
    }

    public IEnumerable<Text> Texts => Readable.Select(sight => (Text)sight.Graphic);

    /// <summary>
    /// The first probe that reaches a control gives its point; a control that none reaches is left
    /// out. Areas are already cut to the clip, so the middle is that of the part in view.
    /// </summary>
    public IEnumerable<Pressable> Pressables =>
        from found in controls
        from point in Probes.Select(found.Area.At).Where(point => UIPointer.PressTargetAt(point) == found.Control).Take(1)
        select new Pressable(found.Control, point);

    /// <summary>
    /// Only the middle of a text's visible part is tested, against all that is listed after it.
    /// </summary>
    private IEnumerable<Sight> Readable => sights.Where(sight =>
        sight.Graphic is Text && !IsCovered(sight.Area.Intersect(sight.Clip).Center, sight.Order, sights.Count));

    public IEnumerable<string> TextFaults()
    {
        var texts = Readable.ToList();
        foreach (var sight in texts)
        {
            var text = (Text)sight.Graphic;
            if (text.IsCramped)
                yield return $"{Describe(text)} is cramped: {text.Block.FontSize} px";
            // Under a mask that narrows the clip, text may run out of view, as in a scrolled list.
            if (sight.Clip == Screen.Bounds && !(sight.Clip.Contains(sight.Area.Min) && sight.Clip.Contains(sight.Area.Max)))
                yield return $"{Describe(text)} runs off the screen";
            // Looking only upwards reports each pair once.
            foreach (var other in texts.Where(other => other.Order > sight.Order && Collide(sight, other)))
                yield return $"{Describe(text)} overlaps {Describe((Text)other.Graphic)}";
        }
    }

    private static string Describe(Text text) => $"\"{text.Value}\" ({text.Node.Path})";

    private static Rect AreaOf(Graphic graphic)
    {
        if (graphic is not Text text)
            return graphic.RectNode.ScreenRect;

        // At 40 px, 6 px go from top and bottom, so lines set close together do not count as
        // overlapping.
        var air = new Vector2(0, text.Block.FontSize * LineAir);
        var a = text.Node.TransformPoint((text.LinesRect.Min + air).WithZ(0)).XY();
        var b = text.Node.TransformPoint((text.LinesRect.Max - air).WithZ(0)).XY();
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private bool Collide(Sight lower, Sight upper)
    {
        var shared = lower.Area.Intersect(lower.Clip).Intersect(upper.Area.Intersect(upper.Clip));
        // A surface listed between the two that covers the middle of the shared part hides the
        // lower text there, so nothing collides.
        return shared is { Width: > 0, Height: > 0 } && !IsCovered(shared.Center, lower.Order, upper.Order);
    }

    // What catches the pointer and can be seen is a surface; a glow or an icon over a text does not hide it.
    private bool IsCovered(Vector2 point, int after, int before) => sights.Take((after + 1)..before).Any(sight =>
        sight.Graphic is not Text && sight.Clip.Contains(point) && sight.Graphic.Catches(point));

    private void Gather(Node node, Rect clip, float opacity)
    {
        if (!node.IsActiveInTree)
            return;

        // Opacities multiply down the tree: 0.5 within 0.5 is 0.25, too faint to list.
        opacity *= node.Opacity;
        foreach (var component in node.Components.Where(component => component.IsRunning))
        {
            if (component is Control { TakesPresses: true } control && control.RectNode.ScreenRect.Overlaps(clip))
                controls.Add((control, control.RectNode.ScreenRect.Intersect(clip)));
            if (component is Graphic graphic and not Text { Value: "" } && graphic.Color.A * opacity > Faint)
                See(graphic, clip);
        }

        // Narrowed only after the node's own components, so a mask cuts its children but not
        // itself.
        if (node is RectNode { ClipsChildren: true } mask)
            clip = clip.Intersect(mask.ScreenRect);
        foreach (var child in node.Children)
            Gather(child, clip, opacity);
    }

    private void See(Graphic graphic, Rect clip)
    {
        // The order must equal the index in the list, since IsCovered slices the list by it.
        if (AreaOf(graphic) is { Width: > 0 } area && area.Overlaps(clip))
            sights.Add(new Sight(graphic, area, clip, sights.Count));
    }

    private readonly record struct Sight(Graphic Graphic, Rect Area, Rect Clip, int Order);
}
