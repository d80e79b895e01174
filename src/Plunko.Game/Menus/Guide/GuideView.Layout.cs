/*
 * Builds the guide's overlay: a shade with holes over the table and the gear, the lesson cards,
 * and hands that act out the moves. Two pairs of cards and two gear hands exist so that OnOpen can
 * pick the set for the first or the trick-shot lesson. The messages of a play then switch these
 * nodes on and off. Cards pop in and hands start their clip whenever they are shown.
 */
using Plunko.Game.Hud;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class GuideView
{
    private const float HandSize = 130;

    /// <summary>
    /// Holds the lit rectangles and is also the parent of the shade, so switching its node off in
    /// locked() removes the darkness too.
    /// </summary>
    private readonly MutiRect m_mutiRect = Kit.Widget("Darkness", 0, 0, new MutiRect()).Fill();
    private readonly RectNode _aimLesson = Lesson("1", "Guide_AimTitle", "Guide_Aim").Hidden();
    private readonly RectNode _shootLesson = Lesson("2", "Guide_ShootTitle", "Guide_Shoot").Hidden();
    private readonly RectNode _trickAimLesson = Lesson("1", "Guide_TrickAimTitle", "Guide_TrickAim").Hidden();
    private readonly RectNode _trickShootLesson = Lesson("2", "Guide_TrickShootTitle", "Guide_TrickShoot").Hidden();

    // The hand over the gear reaches down from above: below there is no room for it.
    private readonly RectNode m_spineRight =
        Gesture("mov_righ", ControlPlaces.Gear + new Vector2(-190, 0), new Vector2(380, 0), handAngle: 170);

    /// <summary>
    /// Mirrors m_spineRight: from 190 right of the gear to 190 left of it.
    /// </summary>
    private readonly RectNode _spineLeft =
        Gesture("mov_left", ControlPlaces.Gear + new Vector2(190, 0), new Vector2(-380, 0), handAngle: 170);

    /// <summary>
    /// Starts at y +290 from the slider and ends at 290 - 400 = -110. Both lessons share this hand,
    /// and OnOpen hides it through pullRod.
    /// </summary>
    private readonly RectNode m_spineDown =
        Gesture("animation2", ControlPlaces.PowerSlider + new Vector2(0, 290), new Vector2(0, -400), handAngle: -55);

    protected override RectNode Layout()
    {
        // Half the gear's size, since ControlPlaces.Gear is its centre and the lit rectangle spans
        // it both ways.
        var reach = new Vector2(AimGear.Width, AimGear.Height) / 2;
        foreach (var lit in (Rect[])[ControlPlaces.Table, Rect.Between(ControlPlaces.Gear - reach, ControlPlaces.Gear + reach)])
            m_mutiRect.AddRect(MutiRect.ShapeOf(lit.Inflate(Theme.SmallGap)));
        m_mutiRect.With(Kit.Widget("Shade", 0, 0, new HoleImage(m_mutiRect) { Color = Theme.Scrim.WithAlpha(0.6f) }).Fill());
        return Kit.Group(m_mutiRect, _aimLesson, _shootLesson, _trickAimLesson, _trickShootLesson, m_spineRight, _spineLeft, m_spineDown);
    }

    private static RectNode Lesson(string step, string title, string help)
    {
        var card = Kit.Surface("Lesson", Skins.Dialog, 718, 166,
            Kit.Surface("Step", Skins.RoundButton(Theme.Green), 96, 96, Kit.Title(step).Tinted(Color.White)).Left(30),
            Kit.Heading(title).Tinted(Theme.Gold).TopLeft(146, 18),
            Kit.Label(help).InSize(28).Wrapped(548, 78).Aligned(Align.Start, Align.Start).TopLeft(146, 68)).Top(10);
        return card.WhenShown(() => card.PopIn()).RectNode;
    }

    /// <summary>A hand that presses at a screen point, drags and lets go, over and over.</summary>
    private static RectNode Gesture(string clipName, Vector2 start, Vector2 way, float handAngle)
    {
        // The fingertip is the pivot, so that the hand turns and presses about it.
        var hand = Kit.Icon("hand/pointing", HandSize).Turned(handAngle).RectNode;
        hand.Pivot = new Vector2(0.4f, 0.95f);
        var touch = Kit.Icon("fx/ring", 84).Tinted(Theme.Gold);
        var finger = Kit.Box(0, 0, touch, hand);
        var gesture = Kit.Box(0, 0, finger).OnScreenAt(start).Named(clipName);
        // Times are in one shared clip: the finger fades in, the hand shrinks to press as the ring
        // grows, the drag runs from 0.45 to 1.4, and the hand lifts by 1.65. The finger is gone by
        // 1.85, so its jump back to the start at 2 goes unseen. The moves are offsets within the
        // gesture box, which itself sits at the start point.
        var animator = gesture.Add(new Animator(new Clip(clipName)
            .Fade(finger, (0, 0), (0.2f, 1), (1.6f, 1), (1.85f, 0), (2, 0))
            .Scale(hand, (0.1f, 1.25f), (0.4f, 1), (1.45f, 1), (1.65f, 1.25f))
            .Scale(touch.Node, (0.25f, 0), (0.45f, 1), (1.45f, 1), (1.65f, 0))
            .Move(finger, (0.45f, 0, 0), (1.4f, way.X, way.Y))));
        return gesture.WhenShown(() => animator.Play(clipName, loop: true));
    }
}
