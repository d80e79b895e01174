namespace Plunko.Game.Look;

/// <summary>Small movements of a part. The endless ones are set in the layout and run only while the part is shown.</summary>
public static class Motion
{
    private const float PopSeconds = 0.32f;
    private const float PunchSeconds = 0.28f;

    /// <summary>Grows from nothing to its full size, a little beyond, and back.</summary>
    public static Tween PopIn(this IWidget widget, float delay = 0)
    {
        var node = widget.PivotCentered().RectNode;
        node.KillTweens(complete: true);
        node.Scale = 0;
        return node.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>Swells for a moment: "this has just changed".</summary>
    public static Tween Punch(this IWidget widget, float by = 0.25f) =>
        Tween.Run(widget.RectNode, PunchSeconds, t => widget.RectNode.Scale = 1 + by * 4 * t * (1 - t));

    /// <summary>Breathes, to draw the eye. Place it first.</summary>
    public static T Pulsing<T>(this T widget, float by = 0.04f, float seconds = 1.2f) where T : IWidget =>
        widget.PivotCentered().Cycling(seconds, phase => widget.RectNode.Scale = 1 + by * MathF.Sin(phase * MathF.Tau));

    /// <summary>Floats up and down around its place.</summary>
    public static T Bobbing<T>(this T widget, float by = 8, float seconds = 1.8f) where T : IWidget
    {
        float lift = 0;
        return widget.Cycling(seconds, phase =>
        {
            float before = lift;
            lift = by * MathF.Sin(phase * MathF.Tau);
            widget.RectNode.AnchoredPosition += new Vector2(0, lift - before);
        });
    }

    /// <summary>Turns clockwise, once in so many seconds.</summary>
    public static T Spinning<T>(this T widget, float seconds) where T : IWidget =>
        widget.Cycling(seconds, phase => widget.RectNode.Angle = -360 * phase);

    /// <summary>Calls <paramref name="pose"/> in every frame with a phase that runs from 0 to 1 in so many seconds.</summary>
    public static T Cycling<T>(this T widget, float seconds, Action<float> pose) where T : IWidget
    {
        widget.RectNode.Add(new Cycle(seconds, pose));
        return widget;
    }

    /// <summary>Runs an entrance each time the part comes into view, before it is first drawn.</summary>
    public static T WhenShown<T>(this T widget, Action action) where T : IWidget
    {
        widget.RectNode.Add(new Entrance(action));
        return widget;
    }

    private sealed class Cycle(float seconds, Action<float> pose) : Component
    {
        protected override void Update() => pose((float)(Clock.Time / seconds % 1));
    }

    // Not in OnEnable itself: a part is also enabled for a moment while its layout is being built.
    private sealed class Entrance(Action action) : Component
    {
        private bool isDue;

        protected override void OnEnable() => isDue = true;

        protected override void LateUpdate()
        {
            if (!isDue)
                return;

            isDue = false;
            action();
        }
    }
}
