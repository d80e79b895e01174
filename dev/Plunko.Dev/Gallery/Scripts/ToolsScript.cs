/*
 * Walks one debug-build game through its tools and takes a picture at each stop. The stages build
 * on each other: the level browser is shot empty, the editor then saves a level, and the browser
 * is opened again to show and play it. The other scenes are loaded directly afterwards.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Tools;

namespace Plunko.Dev.Gallery;

/// <summary>The editor, the browser, a level with its predicted paths, and the scenes of the other tools.</summary>
public sealed class ToolsScript : IGalleryScript
{
    /// <summary>
    /// Ball 0 is missing here because Run drags it into place instead of adding it.
    /// </summary>
    private static readonly (int Id, float X, float Y)[] Layout =
        [(1, -0.3f, 0.55f), (2, -0.42f, 0.8f), (3, 0.3f, -0.3f), (5, 0.35f, -0.8f), (8, -0.2f, 0.1f)];

    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options with { IsDebugBuild = true });
        game.UnlockTools();
        game.Press("Settings_Levels");
        game.WaitFor<MobileEnterView>();
        Shoot("MobileEnterView-empty");
        game.Press("close");

        game.OpenEditor();
        game.DragBall(0, new Vector2(-0.1f, -0.6f));
        foreach (var (id, x, y) in Layout)
            game.AddBall(id, new Vector2(x, y));
        Shoot("BattleEditorView");
        game.Press("Editor_Save");
        Shoot("BattleEditorView-saved");
        game.CloseEditor();

        game.Press("Settings_Levels");
        game.WaitFor<MobileEnterView>();
        Shoot("MobileEnterView");
        game.PlayFromBrowser();
        game.AimAt(game.PositionOf(8) + new Vector2(0.02f, 0));
        Shoot("BattlePanel-editor-lines");

        game.GoToMenu();
        Load(TestTable.Name);
        Shoot("TestTable");
        game.Press("Tools_Shoot");
        Shoot("TestTable-shot");

        Load(AuthoringScene.Name);
        Shoot("TableAuthoring");

        Load(TestScene.Name);
        Pointer.ReportRightPress();
        game.Run(1.5);
        Shoot("TestBench");
        game.Type("t");
        Shoot("TestBench-masks");

        // Steps the game until the load has ended; a failed load throws here.
        void Load(string scene) => game.Await(() => SceneLoader.Instance.LoadScene(scene));

        // Runs 0.6 s before the picture, 36 frames at the default rate, so that it shows the state
        // after them.
        void Shoot(string name)
        {
            game.Run(0.6);
            studio.Shoot(name);
        }
    }
}
