using Plunko.Game.Look;

namespace Plunko.Game.Hud;

public sealed partial class ShotPointView
{
    private const float PanelHeight = 920;

    /// <summary>The brass ring stands this much wider than the ball.</summary>
    private const float DialRim = 40;

    /// <summary>From the middle of the ball to the words above and below the cross.</summary>
    private const float SideDistance = BallSize / 2 - 64;

    private readonly PointerArea goBall = Kit.TouchArea(BallSize, BallSize).Named("Ball");
    private readonly Image rtCuePoint = Kit.Icon("hud/spin_mark", MarkSize);
    private readonly Image oneShotDot = Kit.Icon("fx/ring", MarkSize * 1.5f).Tinted(Theme.Green.Darker(0.15f)).Pulsing(0.12f);
    private readonly Image fullMask = Kit.Blocker();

    // The panel lets taps through to the scrim: a tap anywhere off the ball closes the picker, as a tap beside it does.
    protected override RectNode Layout()
    {
        goBall.Clicked += OnBtnBall;
        goBall.Dragged += DragPoint;
        goBall.With(
            Kit.Icon("hud/dial", BallSize + DialRim),
            Kit.Icon("hud/spin_ball", BallSize),
            Side("Spin_Top").At(0, SideDistance),
            Side("Spin_Back").At(0, -SideDistance),
            oneShotDot,
            rtCuePoint);

        var btnBg = Kit.Scrim().OnClick(OnBtnBg);
        btnBg.Dip = 0;
        var panel = Kit.Surface("Panel", Skins.Dialog, Theme.DialogWidth, PanelHeight,
            Kit.Ribbon("Spin_Title", 516).Top(-44),
            Kit.Paragraph("Spin_Help", Theme.ContentWidth, maxHeight: 90).Tinted(Theme.MutedText).Top(92),
            goBall.At(0, 12),
            Kit.MainButton("Spin_Done", OnBtnBg).Wide(320).Bottom(48));
        return Kit.Group(btnBg, panel.WhenShown(() => panel.PopIn()), fullMask);
    }

    private static Text Side(string term) => Kit.Label(term, 220).Tinted(Theme.Slate);
}
