/*
 * Draws lit balls without any game rules, first from straight above together with one large ball
 * on a canvas, then in perspective from a low camera.
 */
using Plunko.Dev.Headless;

namespace Plunko.Dev.Gallery;

/// <summary>Lit balls under each kind of camera, and on the canvas.</summary>
public sealed class LitBallsScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessGame(options: studio.Options);
        var camera = TestCard.TopCamera();
        TestCard.Table();
        for (int number = 1; number <= 15; number++)
        {
            // Rows of five: ball 7 gives 6, so row 1 and column 1, at (0.39, 0.87) and turned by
            // 25 and 12 degrees.
            var (row, column) = Math.DivRem(number - 1, 5);
            TestCard.Ball(number, new Vector2(0.5f - 0.11f * column, 1 - 0.13f * row)).EulerAngles =
                new Vector3(row * 25, column * 12, 0);
        }

        var canvas = new Canvas();
        TestCard.Ball(11, new Vector2(0, -200), radius: 160, canvas).EulerAngles = new Vector3(15, 20, 15);
        studio.Shoot("Balls-top");

        // Takes the large ball away, so that the second picture shows the table alone.
        canvas.Destroy();
        camera.IsOrthographic = false;
        camera.Node.Position = new Vector3(0.25f, 0.45f, -0.28f);
        camera.Node.LookAt(new Vector3(0.45f, 0.9f, 0), -Vector3.UnitZ);
        studio.Shoot("Balls-perspective");
    }
}
