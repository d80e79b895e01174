using Plunko.Game.Framework;

namespace Plunko.Game.Look;

/// <summary>How much of a currency the player has.</summary>
public sealed class CurrencyPill(string icon, bool hasPlus) : Widget
{
    private const float PlusSize = 48;

    private int shown;
    private Tween? counting;

    /// <summary>Where flying coins should land.</summary>
    public Image Icon { get; } = Kit.Icon(icon, 72).Left(-10).PivotCentered();

    public Text Label { get; } = Kit.Number().Fill(66, 0, hasPlus ? PlusSize + 12 : 20, 0);

    public Func<int, string> Format { get; set; } = Utility.FormatGold;

    /// <summary>Setting it shows the amount at once.</summary>
    public int Amount
    {
        get => shown;
        set
        {
            counting?.Kill();
            Show(value);
        }
    }

    /// <summary>Counts up or down from the amount shown.</summary>
    public Tween CountTo(int amount, float seconds = 0.6f)
    {
        counting?.Kill();
        if (amount > shown)
            Icon.Punch();
        return counting = Tween.To(Node, () => shown, Show, amount, seconds, Effects.Between);
    }

    protected override void Awake()
    {
        this.With(Label, Icon).Node.Add(new Image { Skin = Skins.Groove });
        if (hasPlus)
            Kit.Surface("Plus", Skins.Capsule(Theme.Green), PlusSize, PlusSize, Kit.Icon("icons/plus", 32)).Right(6).Under(Node);
        Show(0);
    }

    private void Show(int amount) => (shown, Label.Value) = (amount, Format(amount));
}
