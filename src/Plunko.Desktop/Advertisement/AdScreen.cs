using Plunko.Game.Look;

namespace Plunko.Desktop;

/// <summary>
/// The advertisement card on a canvas over everything. It moves by its own updates, since tweens wait with the game.
/// </summary>
public sealed class AdScreen(AdCard card) : Component
{
    private const float RaysDegreesPerSecond = 14;

    /// <summary>High enough for its words at body size, which are the card's only news while it counts down.</summary>
    private const float CountdownHeight = 56;

    private Image rays = null!;
    private ProgressBar countdown = null!;
    private KitButton collect = null!;

    /// <summary>Yields the canvas; destroying that takes the card away.</summary>
    public static Node Show(AdCard card) =>
        new Canvas(nameof(AdScreen)) { SortingOrder = int.MaxValue }.Add(new AdScreen(card)).Node;

    protected override void Awake()
    {
        Kit.Page(
            rays = Kit.Icon("fx/rays", 740).Tinted(Theme.Gold.WithAlpha(0.35f)).At(0, 230),
            Kit.Picture("logo", 578, 340).At(0, 230),
            Kit.Badge("Ad_Label", Theme.Slate).TopLeft(Theme.Margin, Theme.Margin + 20),
            Kit.Column(Theme.Gap,
                Kit.Heading("Ad_Slogan").Tinted(Theme.Gold),
                Kit.Paragraph("Ad_Tip"),
                Kit.Space(Theme.Gap),
                countdown = Kit.ProgressBar(Theme.ButtonWidth, CountdownHeight, Theme.Amber),
                collect = Kit.MainButton("Ad_Collect", card.Collect, "icons/gift"),
                Kit.Button("Ad_Close", card.Close)).Bottom(110)).Under(Node);
        countdown.Label.InSize(Theme.BodySize);
    }

    protected override void Update()
    {
        rays.Node.Angle -= RaysDegreesPerSecond * Clock.DeltaTime;
        countdown.Value = 1 - (float)(card.SecondsLeft / AdCard.Seconds);
        countdown.Label.SetTerm(card.CanCollect ? "Ad_Ready" : "Ad_Wait", ("seconds", (int)Math.Ceiling(card.SecondsLeft)));
        collect.Interactable = card.CanCollect;
    }
}
