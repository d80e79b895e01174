namespace Plunko.Game.Look;

/// <summary>A word that becomes a golden key while its tab is on.</summary>
public sealed class Tab(string term) : Toggle
{
    private static readonly Color OnText = Color.Hex("#3A2200");

    public Text Label { get; } = Kit.Label(term).Tinted(Theme.MutedText);

    protected override void Awake()
    {
        base.Awake();
        Label.Weight = FontWeight.ExtraBold;
        Mark = Kit.Surface("On", Skins.Button(Theme.Amber.Lighter(0.2f)), 0, 0).Fill().Under(Node).Node;
        Label.Fill(Theme.Gap, 0, Theme.Gap, 6).Under(Node);
        Changed += isOn => Label.Color = isOn ? OnText : Theme.MutedText;
    }
}
