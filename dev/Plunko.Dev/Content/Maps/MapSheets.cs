/*
 * Draws the map pool as PNG sheets for looking over by eye. Draw splits the pool rows into sheets,
 * moves the canvas to a cell and hands it to DrawCell, which writes the caption in pixels and then
 * switches the canvas to scene units. The table, the aim and the balls are painted in that order,
 * so that later ones cover earlier ones. One paint object is passed along, and each step sets the
 * colour it needs.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using SkiaSharp;

namespace Plunko.Dev.Content;

/// <summary>Contact sheets of the map pool: forty maps to a picture, each with its first aim or its stored shot.</summary>
public static class MapSheets
{
    private const int Columns = 10, Rows = 4;
    private const int CellWidth = 190, CellHeight = 330, CaptionHeight = 24;
    /// <summary>
    /// The 306 pixels above the caption show about 2.5 scene units, and the cell's width about
    /// 1.56.
    /// </summary>
    private const float PixelsPerUnit = 122;

    private static readonly SKTypeface Typeface = SKTypeface.FromFile(Fonts.PathOf(FontWeight.SemiBold));

    /// <param name="files">The content to draw.</param>
    /// <param name="save">Takes each sheet's name and its PNG.</param>
    public static void Draw(ContentFiles files, Action<string, byte[]> save)
    {
        // The last sheet may hold fewer than forty rows but is never empty, so its first and last
        // ids can name it.
        foreach (var sheet in CampaignRows.ReadPool(files).Chunk(Columns * Rows))
        {
            using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, Rows * CellHeight));
            surface.Canvas.Clear(SKColor.Parse("#101A2E"));
            foreach (var (i, row) in sheet.Index())
            {
                // Undoes the cell's moves and scaling at the end of each pass; without it they
                // would add up from cell to cell.
                using var restore = new SKAutoCanvasRestore(surface.Canvas);
                // Fills row by row: index 13 is column 3 of row 1, at 570, 330.
                surface.Canvas.Translate(i % Columns * CellWidth, i / Columns * CellHeight);
                DrawCell(surface.Canvas, row, MapFile.Load(files, row.MapCfg));
            }

            using var image = surface.Snapshot();
            using var png = image.Encode();
            save($"Maps-{sheet[0].Id}-{sheet[^1].Id}", png.ToArray());
        }
    }

    private static void DrawCell(SKCanvas canvas, DungeonMapPoolModel row, battleConfig level)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var font = new SKFont(Typeface, 14);
        // Must come before the scaling below, which would enlarge the text and turn it upside
        // down.
        canvas.DrawText($"{row.Id}  {row.MapCfg}  hp {row.Hp}", CellWidth / 2f, CellHeight - 10, SKTextAlign.Center, font, paint);

        canvas.Translate(CellWidth / 2f, (CellHeight - CaptionHeight) / 2f);
        // Scene heights grow upwards and canvas heights downwards, hence the negative factor.
        canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
        // A loaded level has been shifted by the scene offset, so its X part is taken back to
        // centre the table.
        canvas.Translate(-GameDefine.G_sVecSceneOffset.X, 0);
        DrawTable(canvas, paint, level);
        // The row's aim is in file coordinates, so it gets the offset that the level already has.
        DrawAim(canvas, paint, level, GameDefine.stringToV2(row.MapAimfirst) + GameDefine.G_sVecSceneOffset.XY());
        foreach (var ball in level.ball)
        {
            paint.Color = SKColor.Parse(GameDefine.ballColorDict[GameCommon.getFactBallIndex(ball.id)]);
            canvas.DrawCircle(At(ball.pos), ball.radius * GameDefine.G_fStaticBallScaleOriValue, paint);
        }
    }

    private static void DrawTable(SKCanvas canvas, SKPaint paint, battleConfig level)
    {
        // With the even-odd rule, a closed run of walls inside another is left unpainted.
        using var cloth = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var (i, wall) in level.wall.Index())
        {
            // Walls that join end to end form one outline; a gap between two starts a new one.
            if (i == 0 || wall.beginPos != level.wall[i - 1].endPos)
                cloth.MoveTo(At(wall.beginPos));
            cloth.LineTo(At(wall.endPos));
        }

        using var path = cloth.Detach();
        paint.Color = SKColor.Parse("#5FB8A0");
        canvas.DrawPath(path, paint);
        paint.Color = SKColors.Black;
        foreach (var pocket in level.pocket)
            canvas.DrawCircle(At(pocket.center), pocket.centerRadius, paint);
    }

    private static void DrawAim(SKCanvas canvas, SKPaint paint, battleConfig level, Vector2 firstAim)
    {
        paint.Color = SKColors.White.WithAlpha(150);
        // One pixel, once the canvas scale is applied.
        paint.StrokeWidth = 1 / PixelsPerUnit;
        // A level with a trace shows its recorded paths; one without gets a straight line from the
        // white ball to the first aim.
        if (level.trace == null)
            canvas.DrawLine(At(level.ball[0].pos), new SKPoint(firstAim.X, firstAim.Y), paint);
        foreach (var path in (level.trace ?? []).Values)
            canvas.DrawPoints(SKPointMode.Polygon, [.. path.Select(point => At(point.pos))], paint);
    }

    private static SKPoint At(Vector3 pos) => new(pos.X, pos.Y);
}
