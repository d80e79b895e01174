/*
 * Builds the start page: the logo, a table with racked balls, and a loading bar near the bottom,
 * where the start button also sits. The button begins hidden and pops in when it is shown. Balls
 * centres each row by its ball count and enlarges the nearer ones: the far row's four balls of
 * size 66 stand at x -99, -33, 33 and 99 and y 160, the apex ball of size 84 at x 0 and y 40.
 */
using Plunko.Game.Battle;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class StartupView
{
    /// <summary>The rack's rows, from the far one to the apex.</summary>
    private static readonly int[][] Rack = [[13, 7, 6, 10], [9, 8, 3], [2, 12], [1]];

    private readonly Text _loadingDots = Kit.Heading().Wide(40).Aligned(Align.Start);
    private readonly ProgressBar _loadingBar = Kit.ProgressBar(440, 30, Theme.Amber);
    private RectNode _loading = null!;
    private RectNode _startBtn = null!;

    protected override RectNode Layout()
    {
        var logo = Kit.Picture("logo", 680, 400).Bobbing(by: 6, seconds: 3.2f);

        // The dots have a box of their own, so that the word does not jump as they grow.
        var loadingText = Kit.Row(gap: 0, Kit.Space(36), Kit.Heading("Startup_Loading"), _loadingDots);
        _loading = Kit.Column(Theme.SmallGap, loadingText, _loadingBar).Bottom(70);
        var start = Kit.MainButton("Startup_Start", OnBtnStart, "icons/play").Sized(420, 124).Pulsing(0.03f);
        // The box gives the pop-in a node of its own, apart from the button that pulses.
        _startBtn = Kit.Box(0, 0, start).Bottom(130);

        return Kit.Page(
            Effects.Rays(1100, Theme.Rim).At(0, 290).Faded(0.55f),
            Effects.Glow(900).At(0, 290).Faded(0.45f),
            Kit.Picture("startup/table", Screen.Width, 620).Bottom().With([.. Balls()]),
            Kit.Box(0, 0, logo, Effects.Twinkles(640, 360)).At(0, 300),
            _loading,
            _startBtn.Hidden().WhenShown(() => _startBtn.PopIn()));
    }

    // Nearer rows are larger and further apart.
    private static IEnumerable<IWidget> Balls() =>
        from row in Rack.Index()
        from ball in row.Item.Index()
        let size = 66 + 6 * row.Index
        select Ball(ball.Item, size).At((ball.Index - (row.Item.Length - 1) / 2f) * size, 160 - row.Index * (34 + 2 * row.Index));

    private static RectNode Ball(int id, float size)
    {
        // The tilt follows from the id, so a ball lies the same way each time: ball 1 gets 53 % 50
        // - 25 = -22.
        var picture = Kit.Icon(null, size).Turned(id * 53 % 50 - 25);
        picture.Sprite = BallPictures.Icon(id);
        var shadow = Kit.Icon("fx/glow", size * 2.4f).Tinted(Color.Black).At(size * 0.08f, -size * 0.36f);
        shadow.Node.LocalScale = new Vector3(1, 0.5f, 1);
        // The shadow comes first so that the ball is drawn over it.
        return Kit.Box(size, size, shadow, picture);
    }
}
