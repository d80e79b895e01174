namespace Plunko.Game.Look;

/// <summary>A glossy bar in a groove, with a label over it that is empty until it is given a text.</summary>
public sealed class ProgressBar(Color color) : Widget
{
    private const float Inset = 4;

    /// <summary>The label keeps this far from the ends, and may stand as far out of a thin bar.</summary>
    private const float LabelMargin = 12;

    public Image Bar { get; } = Kit.Surface("Bar", Skins.Capsule(color), 0, 0).Fill(Inset);

    public Text Label { get; } = Kit.Number("", Theme.CaptionSize).Fill(LabelMargin, -LabelMargin, LabelMargin, -LabelMargin);

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Bar.FillAmount;
        set => Bar.FillAmount = value;
    }

    public void SetColor(Color newColor) => Bar.Skin = Skins.Capsule(newColor);

    /// <summary>Fills the bar to have ÷ need and writes "have/need" on it.</summary>
    public void Show(int have, int need) => (Value, Label.Value) = ((float)have / need, $"{have}/{need}");

    public Tween FillTo(float value, float seconds) => Tween.To(Node, () => Value, share => Value = share, value, seconds);

    protected override void Awake()
    {
        this.With(Bar, Label).Node.Add(new Image { Skin = Skins.Groove });
        Value = 0;
    }
}
