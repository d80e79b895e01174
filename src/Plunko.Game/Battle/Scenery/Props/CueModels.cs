/*
 * Answers requests for addresses under "cues/" with a prefab built round the picture found there.
 * The cue's own sprite lies between its shadow and glow below and its glitter above, all placed by
 * the length of the cue. The two effect nodes start switched off and are told apart by name.
 */
namespace Plunko.Game.Battle;

/// <summary>Each cue's picture as a prefab for the table, at the picture's own address.</summary>
internal static class CueModels
{
    private const string Folder = "cues/";
    private const float Length = 1.12f;

    /// <summary>The pictures' height as a share of their length.</summary>
    private const float Girth = 48f / 900;

    private static readonly Color Aura = Color.Hex("#FFC85A");

    /// <summary>
    /// The prefix is tested first, so no sprite is looked up for other addresses. Null means that
    /// this family has no prefab for the address.
    /// </summary>
    public static void Register() => Assets.RegisterFamily(address =>
        address.StartsWith(Folder, StringComparison.Ordinal) && Assets.LoadSprite(address) is { } sprite
            ? () => Cue(sprite)
            : null);

    /// <summary>The tip is at the origin and the butt towards -x.</summary>
    private static Node Cue(Sprite sprite)
    {
        var cue = new Node("cue");
        var size = new Vector2(Length, Length * Girth);
        // The middle of the right edge. Cue and shadow share this pivot, so both turn about the
        // tip.
        var tip = new Vector2(1, 0.5f);
        cue.Add(new SpriteRenderer { Sprite = sprite, Size = size, Pivot = tip, SortingOrder = DrawOrder.Cue });

        var shadow = new Node("shadow", cue);
        shadow.Add(new SpriteRenderer
        {
            Sprite = Assets.Art("battle/cue_shadow"),
            Size = size * new Vector2(1, 1.6f),
            Pivot = tip,
            SortingOrder = DrawOrder.Cue - 2,
        });
        // CueShadow reads its parent's position and direction, so it must sit on a direct child of
        // the cue.
        shadow.Add(new CueShadow(Length));

        // Effects sit 0.68 of the length behind the tip, at x = -0.76.
        var butt = new Vector3(-0.68f * Length, 0, 0);
        new Node("FX_LV1", cue) { LocalPosition = butt, Active = false }.Add(Glow());
        new Node("FX_LV2", cue) { LocalPosition = butt, Active = false }.Add(Glitter());
        return cue;
    }

    private static SpriteRenderer Glow() => new()
    {
        Sprite = Assets.Art("fx/glow"),
        Size = new Vector2(0.85f, 0.13f) * Length,
        Color = Aura,
        Blend = Blend.Additive,
        SortingOrder = DrawOrder.Cue - 1,
    };

    private static ParticleEmitter Glitter() => new(new ParticleStyle
    {
        Sprite = Assets.Art("fx/spark"),
        Rate = 12,
        Area = new Vector2(0.6f, 0.03f) * Length,
        Size = (0.02f * Length, 0.045f * Length),
        Speed = (0, 0.03f * Length),
        Life = (0.5f, 0.9f),
        Fade = (0.3f, 0.5f),
        Colors = [Color.White, Aura],
    })
    { Blend = Blend.Additive, SortingOrder = DrawOrder.Cue + 1 };
}
