using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>A few words over the table that fade by themselves: a level's rules, or why a shot was a foul.</summary>
public sealed class Notice : Widget
{
    public const float Width = 540;

    private const float SecondsPerLine = 1;
    private const float LeastSeconds = 1.8f;

    public void Announce(params string[] terms) => Show(Theme.Slate, "icons/flag", terms);

    public void Warn(string term) => Show(Theme.Red.Darker(0.2f), "icons/warning", [term]);

    public void Dismiss()
    {
        Node.KillTweens();
        Node.DestroyChildren();
    }

    // Whoever touches the table has read it, and may want to see the balls under it.
    protected override void Update()
    {
        if (Pointer.Pressed)
            Dismiss();
    }

    private void Show(Color color, string icon, string[] terms)
    {
        Dismiss();
        if (terms.Length == 0)
            return;

        var lines = Kit.Column(Theme.SmallGap, [.. terms.Select(term => Kit.Paragraph(term, Width - 124))]);
        var card = Kit.Card(color, Width, MathF.Max(lines.Size.Y + 48, 96), Kit.Icon(icon, 64).Left(20, y: 2), lines.At(38, 2));
        card.Under(Node).PopIn();
        new Sequence(Node).Wait(LeastSeconds + terms.Length * SecondsPerLine).Append(card.Node.FadeTo(0, 0.3f));
    }
}
