/*
 * Registers a factory for each aiming aid under the address by which it is asked for, and builds
 * the nodes from line renderers, pictures and clips. Sorting orders around DrawOrder.Line settle
 * what covers what: rims and glows lie one below, the checker one above. TargetRing and Ripple
 * play themselves through AutoPlay whenever they show, whereas TraceMarker and GuideDot only carry
 * an Animator with a clip named "animation".
 */
namespace Plunko.Game.Battle;

/// <summary>What is drawn on the cloth to aim by: lines, the ghost ball, rings round a target, and rows of dots.</summary>
internal static class AimMarks
{
    private const float RayWidth = 0.0065f;
    /// <summary>
    /// Distance from dot to dot in the node's units, whatever the size of the dots.
    /// </summary>
    private const float DotStep = 0.024f;
    private static readonly Color Gold = Color.Hex("#FFE08A");

    public static void Register()
    {
        Assets.Register(GameDefine.line_cueBallLine, Ray);
        Assets.Register(GameDefine.line_ballDotLineWhite, () => DottedLine(0.016f, Color.Black.WithAlpha(0.3f)));
        Assets.Register(GameDefine.line_ballDotLine, () => DottedLine(0.019f, Color.White));
        Assets.Register(GameDefine.line_cueChecker, () => Checker("battle/2D_battle_js_ball2"));
        Assets.Register(GameDefine.line_cueCheckerAvoid, () => Checker("battle/checker_avoid"));
        Assets.Register(GameDefine.spine_poleLine, TraceMarker);
        Assets.Register("Prefabs/spine/guideLine", GuideDot);
        Assets.Register("fx_ballSelect", TargetRing);
        Assets.Register(GameDefine.prefab_sceneLevel, LevelNumber);
        for (int id = 0; id <= BallPictures.LastId; id++)
        {
            // Worked out here so that each factory captures its own colour. The loop variable is
            // shared by all passes, and a factory that read it later would find it past LastId.
            var color = BallPictures.ColorOf(id).Lighter(0.45f);
            Assets.Register($"ui_ball_{id}", () => Ripple(color));
        }
    }

    private static Node Ray() =>
        new Node("cueBallLine").Add(new LineRenderer { Width = RayWidth, SortingOrder = DrawOrder.Line }).Node;

    /// <summary>
    /// The first child draws the same dots a little larger, which rims them so that any colour shows on any cloth.
    /// </summary>
    private static Node DottedLine(float dotSize, Color rim)
    {
        var line = new Node("ballDotLine");
        line.Add(Dots(dotSize, DrawOrder.Line));
        // The rim is 0.004 wider on each side and lies one order lower, so the coloured dots cover
        // its middle.
        new Node("background", line).Add(Dots(dotSize + 0.008f, DrawOrder.Line - 1)).Color = rim;
        return line;

        // Spacing counts in dot widths, so the step is divided by the size. Dots of 0.016 get 1.5
        // and their rims of 0.024 get 1, both 0.024 apart, which keeps each rim under its dot.
        static LineRenderer Dots(float size, int order) =>
            new() { Dot = Assets.Art("battle/dot"), Width = size, DotSpacing = DotStep / size, SortingOrder = order };
    }

    // A ball is 0.418 of this node's units across, and the ring fills 80 % of its picture.
    private static Node Checker(string art) =>
        new Node("cueChecker").Add(new SpriteRenderer
        {
            Sprite = Assets.Art(art),
            Size = new Vector2(0.52f),
            SortingOrder = DrawOrder.Line + 1,
        }).Node;

    /// <summary>
    /// The Animator sits on the child "guideLine", not on the root. The arrow pops from 0.3 to 1.3
    /// of its size and settles at 1.
    /// </summary>
    private static Node TraceMarker()
    {
        var root = new Node("poleLine");
        var marker = new Node("guideLine", root);
        var arrow = marker.Picture("battle/trace_arrow", 0.043f, DrawOrder.Line - 1);
        marker.Add(new Animator(new Clip("animation").Scale(arrow, (0, 0.3f), (0.15f, 1.3f), (0.3f, 1))));
        return root;
    }

    private static Node GuideDot()
    {
        var root = new Node("guideLine");
        var glow = root.Picture("fx/glow", 0.16f, DrawOrder.Line - 1, Gold, Blend.Additive);
        var dot = root.Picture("fx/dot", 0.044f, DrawOrder.Line, Gold);
        // Both tracks end on the value they began with, so the clip can repeat without a jump.
        root.Add(new Animator(new Clip("animation")
            .Scale(dot, (0, 0.85f), (0.5f, 1.1f), (1, 0.85f))
            .Fade(glow, (0, 0.2f), (0.5f, 0.7f), (1, 0.2f))));
        return root;
    }

    // A campaign ball is 0.31 of this node's units across.
    private static Node TargetRing()
    {
        var root = new Node("fx_ballSelect");
        var ring = root.Picture("battle/target_ring", 0.56f, DrawOrder.Line - 1, Gold);
        // Each round snaps from -90 back to 0, which goes unseen only while the ring's picture
        // looks the same after a quarter turn.
        root.Add(new AutoPlay(new Clip("idle", Ease.Linear).Turn(ring, (0, 0), (1.6f, -90)), loop: true));
        return root;
    }

    private static Node Ripple(Color color)
    {
        var root = new Node("ripple");
        var clip = new Clip("ripple", Ease.OutCubic);
        foreach (float start in (float[])[0, 0.2f])
        {
            // The second ring runs 0.2 behind the first. They have faded out at 0.75 and 0.95, so
            // nothing is left on the cloth when the single run ends.
            var ring = root.Picture("fx/ring", 0.24f, DrawOrder.Line - 1, color);
            clip.Scale(ring, (start, 0.3f), (start + 0.7f, 1)).Fade(ring, (start + 0.15f, 1), (start + 0.75f, 0));
        }
        root.Add(new AutoPlay(clip, loop: false));
        return root;
    }

    /// <summary>
    /// Four renderers without a sprite, to be filled by whoever shows the number. The row starts at
    /// the node's origin and is not centred: digit0 is at 0 and digit3 at 0.48.
    /// </summary>
    private static Node LevelNumber()
    {
        const int Digits = 4;
        const float Gap = 0.16f;
        var root = new Node("sceneLevel");
        for (int i = 0; i < Digits; i++)
            new Node($"digit{i}", root) { LocalPosition = new Vector3(i * Gap, 0, 0) }
                .Add(new SpriteRenderer { Size = new Vector2(Gap) });
        return root;
    }
}
