using Plunko.Game.Look;

namespace Plunko.Game.Hud;

public sealed partial class ShotPointView
{
    private readonly PointerArea goBall = Kit.TouchArea(BallSize, BallSize).Named("Ball");
    private readonly Image rtCuePoint = Kit.Icon("hud/spin_mark", MarkSize);
    private readonly Image oneShotDot = Kit.Icon("fx/ring", MarkSize * 1.5f).Tinted(Theme.Green.Darker(0.15f)).Pulsing(0.12f);
    private readonly Image fullMask = Kit.Blocker();

    protected override RectNode Layout()
    {
        goBall.Clicked += OnBtnBall;
        goBall.Dragged += DragPoint;
        goBall.With(
            Kit.Icon("hud/dial", BallSize + 60),
            Kit.Icon("hud/spin_ball", BallSize),
            Side("Spin_Top").At(0, 196),
            Side("Spin_Back").At(0, -196),
            oneShotDot,
            rtCuePoint);

        var btnBg = Kit.Scrim().OnClick(OnBtnBg);
        btnBg.Dip = 0;
        return Kit.Group(
            btnBg,
            Kit.Ribbon("Spin_Title", 420).At(0, 456),
            Kit.Label("Spin_Help", 680).At(0, 360),
            goBall.At(0, 20).WhenShown(() => goBall.PopIn()),
            Kit.MainButton("Spin_Done", OnBtnBg).Wide(320).At(0, -370),
            fullMask);
    }

    private static Text Side(string term) => Kit.Label(term, 220).Tinted(Theme.Slate);
}
