using static System.FormattableString;

namespace Plunko.Game.Look;

/// <summary>A colour over the whole screen, with soft-edged holes in the shapes of a <see cref="MutiRect"/>.</summary>
public sealed class HoleImage(MutiRect mask) : Image
{
    /// <summary>The picture is this many times smaller than the screen, which its blur hides.</summary>
    private const int Coarseness = 4;

    protected override void LateUpdate()
    {
        string holes = string.Concat(
        [
            .. mask.Rects.Select(rect =>
                Invariant($"<rect x='{rect.X}' y='{rect.Y}' width='{rect.Width}' height='{rect.Height}' rx='32'/>")),
            .. mask.Circles.Select(circle =>
                Invariant($"<circle cx='{circle.Center.X}' cy='{circle.Center.Y}' r='{circle.Radius}'/>")),
        ]);

        Sprite = Sprite.Draw("holes/" + holes, Screen.Width / Coarseness, Screen.Height / Coarseness, () => Invariant($"""
            <filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="6"/></filter>
            <mask id="holes">
              <rect width="100%" height="100%" fill="#FFFFFF"/>
              <g transform="scale({1f / Coarseness} {-1f / Coarseness}) translate(0 {-Screen.Height})">
                <g filter="url(#soft)">{holes}</g>
              </g>
            </mask>
            <rect width="100%" height="100%" fill="#FFFFFF" mask="url(#holes)"/>
            """));
    }
}
