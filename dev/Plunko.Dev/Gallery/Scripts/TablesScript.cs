using Plunko.Dev.Content;
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Dev.Gallery;

/// <summary>Every table from above, with all the balls on it.</summary>
public sealed class TablesScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        foreach (var shape in TableShapes.All)
        {
            game.Await(() => Scenes.LoadAsync(SceneLoader.KTableScene));
            game.Do(() => Stage(shape.Index));
            game.Step();
            studio.Shoot($"Table-{shape.Index}");
        }
    }

    private static void Stage(string index)
    {
        Assets.Instantiate($"Art/GameTable/table{index}");
        for (int id = 0; id <= BallPictures.LastId; id++)
        {
            var spot = new Vector3(id % 4 * 0.1f - 0.32f, id / 4 * 0.1f - 0.8f, GameDefine.G_fStaticBallZOffset);
            var ball = Assets.Instantiate(GameDefine.ballPrefabDict[id])!;
            var shadow = Assets.Instantiate(GameDefine.ball_shadow)!;
            (ball.Position, ball.Scale) = (spot, GameDefine.G_fStaticBallScale);
            (shadow.Position, shadow.Scale) = (spot with { Z = 0.027f }, 0.115f * GameDefine.G_fStaticBallScale);
        }
    }
}
