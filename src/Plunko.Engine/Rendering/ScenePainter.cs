/*
 * Turns the node tree into an ordered list of things to draw, once per running camera and once for
 * the canvases together. Gather walks down from a root, handing tint, clip and greyness on to the
 * children, and adds visible renderers to the shared Items list. Flush draws that list and empties
 * it, so it has to run between one pass and the next.
 */
namespace Plunko.Engine;

/// <summary>Walks the scene tree and hands what is visible to a painter: each camera's view, then the canvases.</summary>
internal static class ScenePainter
{
    private static readonly Paint Plain = new(Matrix4x4.Identity, Color.White, Screen.Bounds);
    private static readonly List<Item> Items = [];

    public static void Draw(IPainter painter)
    {
        foreach (var (sprite, area) in Sprite.Expected)
            painter.Prepare(sprite, area);
        Sprite.Expected.Clear();
        foreach (var (mesh, material) in MeshRenderer.Expected)
            painter.Prepare(mesh, material);
        MeshRenderer.Expected.Clear();

        foreach (var camera in Camera.Running)
        {
            foreach (var root in Scenes.RootList)
            {
                if (root is not Canvas)
                    Gather(root, Plain, camera);
            }

            // Lower sorting orders come first, then farther things: at equal order, distance 5 is
            // drawn before distance 2. The index keeps ties in tree order, since List.Sort is not
            // stable.
            Items.Sort(static (a, b) => (a.Renderer.SortingOrder, b.Distance, a.Index).CompareTo((b.Renderer.SortingOrder, a.Distance, b.Index)));
            painter.BeginCamera(Camera.Drawing = camera);
            Flush(painter);
        }

        Camera.Drawing = null;
        foreach (var canvas in Canvas.All)
            Gather(canvas, Plain, null);
        painter.BeginCanvas();
        Flush(painter);
    }

    private static void Gather(Node node, Paint paint, Camera? camera)
    {
        if (!node.IsActiveInTree || node.Opacity <= 0)
            return;

        // Opacity multiplies down the tree: 0.5 under 0.5 draws at 0.25. The paint is a copy, so
        // siblings are unaffected.
        paint = paint with { Tint = paint.Tint.WithAlpha(paint.Tint.A * node.Opacity), IsGrey = paint.IsGrey || node.IsGrey };
        if (node.ScreenClip is { } clip)
            paint = paint with { Clip = paint.Clip.Intersect(clip) };
        for (int i = 0; i < node.Components.Count; i++)
        {
            // A hidden layer skips only this node's renderers; its children are still visited and
            // judged by their own layer.
            if (node.Components[i] is not Renderer { IsRunning: true, Color.A: > 0 } renderer || camera?.HiddenLayers.Contains(node.Layer) == true)
                continue;

            float distance = camera == null ? 0 : Vector3.Dot(node.Position - camera.Node.Position, camera.Node.Forward);
            var own = paint with { World = node.WorldMatrix, Tint = paint.Tint * renderer.Color, Blend = renderer.Blend };
            Items.Add(new Item(renderer, own, distance, Items.Count));
        }

        // Comes after the node's own renderers were added, so the mask cuts its children but not
        // itself.
        if (node is RectNode { ClipsChildren: true } mask)
            paint = paint with { Clip = paint.Clip.Intersect(mask.ScreenRect) };
        for (int i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], paint, camera);
    }

    private static void Flush(IPainter painter)
    {
        foreach (var item in Items)
            Log.Guard((painter, item), static call => call.item.Renderer.Draw(call.painter, call.item.Paint));
        Items.Clear();
    }

    private readonly record struct Item(Renderer Renderer, Paint Paint, float Distance, int Index);
}
