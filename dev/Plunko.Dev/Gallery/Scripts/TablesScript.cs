/*
 * Takes one headless game through a level on each table shape but the match one, with a picture of
 * each. The modelled table's level also gives a picture per pocket while it is still loaded. The
 * match table comes last.
 */
using Plunko.Dev.Content;
using Plunko.Dev.Headless;
using Plunko.Game.Battle;

namespace Plunko.Dev.Gallery;

/// <summary>
/// A late level on every table, the modelled one from behind each pocket, and the match table ready for a break.
/// </summary>
public sealed class TablesScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        foreach (var shape in TableShapes.All.Where(shape => shape != TableShapes.Match))
        {
            game.EnterMap(HeadlessPlunko.LastMapOn(shape.Index));
            studio.Shoot($"Table-{shape.Index}");
            if (shape == TableShapes.Modelled)
                ShootCloseUps(game, studio);
        }

        // Set before the map is entered and after the loop, so the other tables are shot without
        // it.
        GameDefine.G_fStaticBallScale = TableShapes.Match.BallScale;
        game.EnterMap(FixedMaps.RackName);
        GameMgr.Instance!.goPvpBg!.Active = true;
        GameMgr.Instance.SetAbnormalTableMask(true);
        studio.Shoot($"Table-{TableShapes.Match.Index}");
    }

    private static void ShootCloseUps(HeadlessPlunko game, Studio studio)
    {
        var cameras = game.Balls.getRealTimeCamera();
        game.Balls.ShowChecker(false);
        foreach (var pocket in BattleController.Instance.phyMgr!.sceneConfig.pocket)
        {
            // The step runs a frame under the new camera before the picture is taken.
            game.Do(() => cameras.ShowCamera(pocket.camera));
            game.Step();
            studio.Shoot($"Table-00-pocket{pocket.pocketId}");
            game.Do(() => cameras.ShowCamera(null));
        }
    }
}
