/*
 * Paints small scenes with the real painter and reads single pixels or the painter's own counters
 * to judge the result. Each test opens a PaintedGame, puts images on its canvas or nodes in its
 * scene, and has the painter capture a picture of a given size. At FullSize one screen unit is one
 * pixel, so places can be read off directly; at the other sizes they have to be scaled.
 * RastersMade and TextureBytes show whether drawn sprites are used again and given up in time.
 */
using Plunko.Desktop;
using Plunko.Dev.Gallery;

namespace Plunko.Tests;

public sealed class PainterTests
{
    private static readonly PixelSize FullSize = new(750, 1334);
    private static readonly PixelSize UsualSize = new(540, 960);

    [GameFact]
    public void A_sprite_at_rest_between_pixels_is_sharp_whether_small_or_large()
    {
        using var game = new PaintedGame();
        foreach (var (side, y) in ((int, float)[])[(40, 100.3f), (400, 300.6f)])
        {
            // The stripes are one pixel wide, so even a slight blur would turn black and white
            // into grey.
            var stripes = Sprite.Draw($"stripes{side}", side, side, () => string.Concat(Enumerable.Range(0, side).Select(x =>
                $"""<rect x="{x}" width="1" height="{side}" fill="{(x % 2 == 0 ? Color.White : Color.Black)}"/>""")));
            game.Put(new Image { Sprite = stripes }, new Rect(100.4f, y, side, side));

            // The sprite lies at 100.4, but its first stripe is expected to fill pixel 100
            // exactly: at rest it is moved onto whole pixels.
            var picture = game.Painter.Capture(FullSize);
            Assert.All(
                Enumerable.Range(100, side), x => Assert.Equal(x % 2 == 0 ? Color.White : Color.Black, picture[x, (int)y + 20]));
        }
    }

    [GameFact]
    public void A_large_picture_prepared_for_where_it_will_lie_is_painted_once()
    {
        using var game = new PaintedGame();

        // At 540 by 960 its edges fall so that it covers 288 pixels across, though its width comes to 288.7.
        var area = new Rect(100.9f, 200.6f, 401, 300);
        // The scale is 540 / 750 = 0.72, so the edges at 100.9 and 501.9 come to 72.6 and 361.4,
        // which round to 73 and 361.
        var picture = Sprite.Draw("prepared", 40, 30, () => "<rect width='40' height='30' fill='#3FBF6B'/>");
        picture.Prepare(area);
        // Nothing is on show yet, so this capture can only make the prepared raster. The next one
        // must find it and make no other.
        game.Painter.Capture(UsualSize);

        game.Put(new Image { Sprite = picture }, area);
        game.Painter.Capture(UsualSize);
        Assert.Equal(1, game.Painter.RastersMade);
    }

    [GameFact]
    public void A_translucent_skin_has_neither_gaps_nor_overlaps_at_any_size()
    {
        using var game = new PaintedGame();
        // At half opacity both mistakes show: a gap lets the backdrop through, and an overlap is
        // painted twice.
        var skin = new Skin(Square("#FFFFFF", opacity: 0.5f), new Vector2(13));
        game.Put(new Image { Skin = skin }, new Rect(100.3f, 200.7f, 301.1f, 277.4f));

        foreach (var size in (PixelSize[])[UsualSize, new(405, 720), new(1280, 701)])
        {
            var (picture, canvas) = (game.Painter.Capture(size), new Letterbox(size).Canvas);
            // The points run from (104, 204) to about (394.5, 473), just inside the image, and so
            // cross its borders and its middle. Dividing by the screen size gives shares that At
            // turns into pixels for each picture size.
            var diagonal = Enumerable.Range(0, 270).Select(i => canvas.At(new Vector2(104 + i * 1.08f, 204 + i) / Screen.Size));
            Assert.Single(diagonal.Select(point => picture[(int)point.X, (int)point.Y]).Distinct());
        }
    }

    [GameFact]
    public void Order_clip_grey_and_added_light_hold_across_batches()
    {
        using var game = new PaintedGame();
        game.Put(new Image { Sprite = Square("#FF0000") }, new Rect(0, 0, 100, 100));
        // Lies over half of the first square and under the images put after it, so a painter that
        // gathered the sprites into one batch would get the order wrong.
        game.Put(new Image { IsSolid = true, Color = Color.Blue }, new Rect(50, 0, 400, 100));
        game.Put(new Image { Sprite = Square("#00FF00") }, new Rect(100, 0, 50, 100));
        game.Put(new Image { Sprite = Square("#FF0000"), Blend = Blend.Additive }, new Rect(200, 0, 50, 100));
        game.Put(new Image { Sprite = Square("#FF0000") }, new Rect(300, 0, 50, 100)).Node.IsGrey = true;
        var mask = game.Put(new Image(), new Rect(350, 0, 20, 100)).RectNode;
        mask.ClipsChildren = true;
        game.Put(new Image { Sprite = Square("#00FF00") }, new Rect(350, 0, 100, 100), mask);

        var picture = game.Painter.Capture(FullSize);
        // Red added to blue gives #FF00FF. Red turned grey keeps 0.299 of 255, which is 76 or 4C.
        // The mask spans 350 to 370, so pixel 369 is the last green one and 370 shows the blue
        // below.
        Assert.Equal(
            ["#FF0000", "#0000FF", "#00FF00", "#FF00FF", "#4C4C4C", "#00FF00", "#0000FF"],
            ((int[])[25, 75, 125, 225, 325, 369, 370]).Select(x => picture[x, 50].ToString()));
    }

    // As the cue passes under the panels beside the table.
    [GameFact]
    public void A_scene_node_and_its_children_are_drawn_only_inside_its_part_of_the_screen()
    {
        using var game = new PaintedGame();
        TestCard.TopCamera();
        var held = new Node { ScreenClip = new Rect(0, 0, 375, Screen.Height) };
        new Node("", held).Add(new SpriteRenderer { Sprite = Square("#FF0000"), Size = new Vector2(1, 1) });

        var picture = game.Painter.Capture(FullSize);
        // The clip ends at x = 375, and the two pixels lie five to either side of it in the middle
        // row.
        Assert.Equal(("#FF0000", false), (picture[370, 667].ToString(), picture[380, 667].ToString() == "#FF0000"));
    }

    [GameFact]
    public void Edges_of_spheres_and_meshes_are_smooth_in_perspective()
    {
        using var game = new PaintedGame();
        var camera = TestCard.TopCamera();
        (camera.IsOrthographic, camera.Node.Angle) = (false, 7);
        Vector3[] corners = [new(-0.7f, -1, 0), new(0.7f, -1, 0), new(0, -0.2f, 0)];
        // The three normals are alike, so light falls evenly on the triangle and adds no shades of
        // its own.
        var triangle = new Mesh(corners, [.. corners.Select(_ => -Vector3.UnitZ)], new Vector2[3], [0, 1, 2]);
        new Node().Add(new MeshRenderer(triangle, new Material()));
        new Node { Position = new Vector3(0, 0.8f, 0) }.Add(new SphereRenderer(0.4f, new Material { Color = Color.Black }));

        // Either is of one colour, so any shade between that and the backdrop's is the work of smoothing.
        var picture = game.Painter.Capture(UsualSize);
        Assert.True(Shades(fromRow: 0) > 20, "the mesh");
        Assert.True(Shades(fromRow: 480) > 20, "the sphere");

        // Counts the different colours in one half of the 960 rows, so that the mesh and the
        // sphere are judged apart.
        int Shades(int fromRow) => Enumerable.Range(fromRow, 480)
            .SelectMany(y => Enumerable.Range(0, 540).Select(x => picture[x, y])).Distinct().Count();
    }

    [GameFact]
    public void A_tween_makes_few_rasters_and_old_ones_make_room()
    {
        using var game = new PaintedGame();
        var image = game.Put(new Image { Sprite = Square("#FF0000") }, new Rect(100, 100, 400, 400));
        for (int frame = 1; frame <= 100; frame++)
        {
            // The scale grows from 0.0125 to 1.25. A raster for each frame would make 100, so with
            // 15 at most one has to serve several sizes.
            image.Node.Scale = frame / 80f;
            game.Painter.Render(UsualSize);
        }

        Assert.InRange(game.Painter.RastersMade, 1, 15);

        // The image now reaches far beyond the screen, and eight sprites fill it in turn. What is
        // held after them must still fit in 50,000,000 bytes.
        image.RectNode.Size = new Vector2(50_000);
        for (int shade = 0; shade < 8; shade++)
        {
            image.Sprite = Square(Color.FromBytes(shade, 0, 0).ToString());
            game.Painter.Capture(UsualSize);
        }

        Assert.InRange(game.Painter.TextureBytes, 1, 50_000_000);
        // This is the sprite of shade 0 again, which must come out right even if its raster has
        // been given up since.
        image.Sprite = Square("#000000");
        Assert.Equal(Color.Black, game.Painter.Capture(UsualSize)[270, 480]);
    }

    [GameFact]
    public void A_spoiled_picture_is_reported_once_and_the_rest_is_drawn()
    {
        using var game = new PaintedGame();
        // The element is never closed, so this picture cannot be read.
        game.Put(new Image { Sprite = Sprite.Draw("spoiled", 10, 10, () => "<g>") }, new Rect(0, 0, 100, 100));
        game.Put(new Image { Sprite = Square("#FF0000") }, new Rect(0, 0, 50, 50));

        game.Painter.Capture(FullSize);
        // The second capture meets the spoiled picture again, yet only one failure may have been
        // reported.
        Assert.Equal(Color.Red, game.Painter.Capture(FullSize)[25, 25]);
        Assert.Contains("spoiled", Assert.Single(game.TakeFailures()).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The colour is also the sprite's name. Invariant formatting writes the opacity as 0.5 where
    /// some cultures would write 0,5, which SVG does not accept.
    /// </summary>
    private static Sprite Square(string color, float opacity = 1) => Sprite.Draw(color, 32, 32, () =>
        FormattableString.Invariant($"""<rect width="32" height="32" fill="{color}" fill-opacity="{opacity}"/>"""));
}
