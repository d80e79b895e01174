using Plunko.Game.Look;

namespace Plunko.Game.Battle;

/// <summary>Each cue's picture as a prefab for the table, at the picture's own address, and for the panels, after "UI".</summary>
internal static class CueModels
{
    private const string Folder = "cues/";
    private const string PanelPrefix = "UI";
    private const float TableLength = 1.3f;
    private const float PanelLength = 600;

    /// <summary>The pictures' height as a share of their length.</summary>
    private const float Girth = 48f / 900;

    private static readonly Color Aura = Color.Hex("#FFC85A");

    public static void Register() => Assets.RegisterFamily(address =>
    {
        bool isForPanel = address.StartsWith(PanelPrefix, StringComparison.Ordinal);
        string art = isForPanel ? address[PanelPrefix.Length..] : address;
        if (!art.StartsWith(Folder, StringComparison.Ordinal) || Assets.LoadSprite(art) is not { } sprite)
            return null;
        return isForPanel ? () => ForPanel(sprite) : () => ForTable(sprite);
    });

    /// <summary>The tip is at the origin and the butt towards -x.</summary>
    private static Node ForTable(Sprite sprite)
    {
        var cue = new Node("cue");
        var size = new Vector2(TableLength, TableLength * Girth * 0.85f);
        var tip = new Vector2(1, 0.5f);
        cue.Add(new SpriteRenderer { Sprite = sprite, Size = size, Pivot = tip, SortingOrder = DrawOrder.Cue });

        var shadow = new Node("shadow", cue);
        shadow.Add(new SpriteRenderer
        {
            Sprite = Assets.Art("battle/cue_shadow"), Size = size * new Vector2(1, 1.6f), Pivot = tip, SortingOrder = DrawOrder.Cue - 2,
        });
        shadow.Add(new CueShadow(TableLength));

        var butt = new Vector3(-0.68f * TableLength, 0, 0);
        new Node("FX_LV1", cue) { LocalPosition = butt, Active = false }.Add(Glow(TableLength, DrawOrder.Cue - 1));
        new Node("FX_LV2", cue) { LocalPosition = butt, Active = false }.Add(Glitter(TableLength, DrawOrder.Cue + 1));
        return cue;
    }

    private static RectNode ForPanel(Sprite sprite)
    {
        var size = new Vector2(PanelLength, PanelLength * Girth);
        var shadow = Kit.Widget("sd", 0, 0, new Image { Sprite = Assets.Art("battle/cue_shadow") }).Fill(0, 0, 0, -20);
        var glow = Kit.Widget("FX_LV1", 0, 0, new Image { Sprite = Assets.Art("fx/glow") }).Tinted(Aura).Glowing().Fill(-40, -24, 60, -24);
        var glitter = Kit.Box(0, 0).Named("FX_LV2").Pinned(0.35f, 0.5f).Hidden();
        glitter.Add(Glitter(PanelLength, 0));
        var picture = Kit.Widget("Picture", 0, 0, new Image { Sprite = sprite }).Fill();
        return Kit.Box(size.X, size.Y, shadow, glow.Hidden(), picture, glitter).Named("Cue").Untouchable();
    }

    private static SpriteRenderer Glow(float length, int order) => new()
    {
        Sprite = Assets.Art("fx/glow"), Size = new Vector2(0.85f, 0.13f) * length, Color = Aura, Blend = Blend.Additive, SortingOrder = order,
    };

    private static ParticleEmitter Glitter(float length, int order) => new(new ParticleStyle
    {
        Sprite = Assets.Art("fx/spark"),
        Rate = 12,
        Area = new Vector2(0.6f, 0.03f) * length,
        Size = (0.02f * length, 0.045f * length),
        Speed = (0, 0.03f * length),
        Life = (0.5f, 0.9f),
        Fade = (0.3f, 0.5f),
        Colors = [Color.White, Aura],
    })
    { Blend = Blend.Additive, SortingOrder = order };
}
