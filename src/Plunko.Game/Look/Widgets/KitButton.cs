/*
 * Draws a key as a coloured face with a centred row of icon and label over it. Awake builds the
 * parts once; LateUpdate then derives every measure from the key's current size, so a resize or a
 * changed label needs no further call.
 */
namespace Plunko.Game.Look;

/// <summary>A glossy key with a label, an icon, or both. Its content follows its size.</summary>
public sealed class KitButton(Color color, string term, string? icon) : Button
{
    private const float LargestFont = 44;

    // Shares of the key's height.
    private const float FontShare = 0.4f;
    private const float IconShare = 0.58f;
    private const float LipShare = 0.1f;
    private const float MarginShare = 0.2f;

    private readonly Image face = new();
    private RectNode content = null!;

    public Text Label { get; } = Kit.Number(term);

    public Image Icon { get; } = Kit.Icon(icon, 0);

    /// <summary>
    /// Face and outline change together, since the outline is a dark shade of the face colour.
    /// </summary>
    public void SetColor(Color newColor) => (face.Skin, Label.OutlineColor) = (Skins.Button(newColor), new Tone(newColor).Ink);

    protected override void Awake()
    {
        Node.Add(face);
        base.Awake();
        SetColor(color);
        content = Kit.Row(Theme.SmallGap, Icon, Label).Under(Node);
    }

    protected override void LateUpdate()
    {
        var size = RectNode.Size;
        (Icon.Node.Active, Label.Node.Active) = (Icon.Sprite != null, Label.Value.Length > 0);
        Icon.RectNode.Size = new Vector2(size.Y * IconShare);
        // A height of 100 gives 40; a height of 120 gives 48, which is cut to 44.
        Label.FontSize = Math.Clamp(MathF.Round(size.Y * FontShare), Theme.CaptionSize, LargestFont);
        // For a 400 by 100 key: 400 - 40 leaves 360, or 290 beside an icon of 58 and its gap of
        // 12.
        Label.MaxWidth = size.X - 2 * size.Y * MarginShare - (Icon.Node.Active ? Icon.RectNode.Size.X + Theme.SmallGap : 0);
        Label.RectNode.Size = Label.RectNode.Size with { Y = size.Y * IconShare };
        content.AnchoredPosition = new Vector2(0, size.Y * LipShare / 2);
        // Comes last, as the row is laid out from the sizes set above.
        content.Require<StackLayout>().Resize();
    }
}
