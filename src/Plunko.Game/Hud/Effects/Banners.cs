using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>Big words and flashes over the table.</summary>
public static class Banners
{
    private const float Height = 116;

    private static readonly Color Lettering = Color.Hex("#FFE66B");

    /// <summary>Words on a band of light. They slam in each time they are shown, and are gone after so many seconds.</summary>
    public static RectNode Band(string clipName, Color color, float seconds, IWidget words)
    {
        var band = Kit.Picture("hud/streak", Screen.Width, Height).Tinted(new Tone(color).Dark);
        band.KeepsAspect = false;
        var banner = Kit.Box(Screen.Width, Height, band, Effects.Twinkles(560, Height), words);
        var animator = banner.Add(new Animator(new Clip(clipName, Ease.OutQuad)
            .Fade(banner, (0, 0), (0.1f, 1), (seconds - 0.25f, 1), (seconds, 0))
            .Move(band.Node, (0, -Screen.Width, 0), (0.18f, 0, 0), (seconds - 0.25f, 0, 0), (seconds, Screen.Width / 2, 0))
            .Scale(words.RectNode, (0, 2.4f), (0.16f, 0.9f), (0.28f, 1), (seconds, 1.08f))));
        return banner.WhenShown(() =>
        {
            animator.Play(clipName);
            Effects.Sparkle(band, radius: 260);
        });
    }

    public static Text Shout(string term, Color color, float size = 72) =>
        Kit.Number(term, size, 600).Tinted(Lettering).OutlinedIn(new Tone(color).Ink);

    public static void AllCombo(Node layer)
    {
        const float Seconds = 1.6f;
        var crown = Kit.Box(0, 0, Effects.Rays(620), Kit.Icon("icons/crown", 240)).At(0, -100).Under(layer);
        crown.PopIn();
        crown.FadeTo(0, 0.25f).SetDelay(Seconds - 0.25f);
        Effects.Confetti(Band("AllCombo", Theme.Red, Seconds, Shout("Hud_AllCombo", Theme.Red, 76)).At(0, -270).Under(layer));
    }

    /// <summary>Points rise from a pocket, a little towards the middle of the table so that they stay on the screen.</summary>
    public static void Points(Node layer, Vector2 pocket, int points)
    {
        var label = Kit.Number("", 44).Tinted(Theme.Gold).Under(layer);
        label.Value = $"+{points}";
        label.OnScreenAt(pocket + (ControlPlaces.Table.Center - pocket) * 0.2f).PopIn();
        new Sequence(label.Node)
            .Append(label.RectNode.MoveAnchoredTo(label.RectNode.AnchoredPosition + new Vector2(0, 60), 1.1f))
            .Insert(0.8f, label.Node.FadeTo(0, 0.3f))
            .OnComplete(label.Node.Destroy);
    }

    /// <summary>The edges of the screen flash red.</summary>
    public static void Hurt(Node layer)
    {
        var flash = Kit.Picture("hud/hurt", 0, 0).Fill().Under(layer);
        flash.KeepsAspect = false;
        flash.Node.FadeTo(0, 0.6f).OnComplete(flash.Node.Destroy);
    }
}
