using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The toast: a line that fades in, stays a while and closes itself. The pointer passes through it.</summary>
public sealed class TipsView : ViewComp<TipsVM>
{
    private const float UsualSeconds = 1.5f;
    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.4f;
    private const float LongestLine = 560;
    private static readonly Vector2 Padding = new(48, 28);
    private static readonly Vector2 UsualOffset = new(0, 120);

    private readonly Text _txt = Kit.Paragraph();
    private Image _bg = null!;
    private float _age;

    public static void Show(string term, float seconds = UsualSeconds) =>
        Controller.UI.Open(ViewId.TipsView, new TipsVM(Localization.Get(term), seconds)).Forget();

    protected override RectNode Layout() =>
        Kit.Group(_bg = Kit.Surface("Toast", Skins.Dialog, 0, 0, _txt).Blocking()).Untouchable();

    protected override void OnOpen()
    {
        (_txt.Value, _txt.MaxWidth, _txt.Weight) = (Model.Content, LongestLine, FontWeight.ExtraBold);
        _txt.Resize();
        _bg.RectNode.Size = _txt.RectNode.Size + 2 * Padding;
        _bg.RectNode.AnchoredPosition = Model.Place - Screen.Size / 2 ?? UsualOffset;
        _bg.Node.Opacity = _age = 0;
    }

    // Not a tween: its time must stand still while another popup hides it, because a hidden view cannot close.
    protected override void Update()
    {
        _age += Clock.DeltaTime;
        float fadedOut = (_age - FadeInSeconds - Model.showTime) / FadeOutSeconds;
        _bg.Node.Opacity = Ease.InSine.At(_age / FadeInSeconds) - Ease.OutSine.At(fadedOut);
        if (fadedOut >= 1)
            Close();
    }
}
