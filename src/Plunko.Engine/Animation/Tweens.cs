/*
 * Moves tweens on frame by frame: a tween enters the shared list when it is constructed, and
 * Update advances the listed ones by the clock's delta, then drops those that have ended or joined
 * a sequence. The extension methods read their start value at the tween's first step, so a delayed
 * one sets out from where the node stands by then. KillTweens ends a node's tweens early through
 * the same list.
 */
namespace Plunko.Engine;

/// <summary>The running tweens, and the everyday ones of a node.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    public static Tween MoveTo(this Node node, Vector3 position, float seconds) =>
        Tween.To(node, () => node.Position, value => node.Position = value, position, seconds, Vector3.Lerp);

    public static Tween MoveAnchoredTo(this RectNode node, Vector2 position, float seconds) =>
        Tween.To(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds, Vector2.Lerp);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds, Vector3.Lerp);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

    /// <summary>Fades to an <see cref="Node.Opacity"/>.</summary>
    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        Tween.To(node, () => node.Opacity, value => node.Opacity = value, opacity, seconds);

    public static Tween TintTo(this Renderer renderer, Color color, float seconds) =>
        Tween.To(renderer.Node, () => renderer.Color, value => renderer.Color = value, color, seconds, Color.Lerp);

    /// <summary>Stops every tween that the node owns, where it is or at its end.</summary>
    public static void KillTweens(this Node node, bool complete = false)
    {
        // FindAll returns a new list, so a completion callback may start tweens during this loop.
        // Steps of a sequence are left to that sequence, even if this node owns them.
        foreach (var tween in Running.FindAll(tween => tween.Owner == node && !tween.IsNested))
        {
            if (complete)
                tween.Complete();
            else
                tween.Kill();
        }
    }

    internal static void Add(Tween tween) => Running.Add(tween);

    // A tween made by another's callback takes its first step in the next frame.
    internal static void Update()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Step(Running[i]);
        // Removal waits for the end of the pass, so the indexes above stay valid.
        Running.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    private static void Step(Tween tween)
    {
        // One that joined a sequence after it was added would otherwise be advanced by both.
        if (tween.IsNested)
            return;

        try
        {
            if (tween.Owner is { IsDestroyed: true })
                tween.Kill();
            else
                tween.Advance(Clock.DeltaTime);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            // Left active, it could throw again every frame; killing it also releases whoever
            // awaits it.
            tween.Kill();
        }
    }
}
