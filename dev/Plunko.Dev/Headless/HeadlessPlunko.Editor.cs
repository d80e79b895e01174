using Plunko.Game.Hud;
using Plunko.Game.Menus;
using Plunko.Game.Tools;

namespace Plunko.Dev.Headless;

// The level editor and the browser, through the pointer. Points are in a map file's coordinates.
public partial class HeadlessPlunko
{
    /// <summary>Far enough from a ball for it to follow the finger.</summary>
    private static readonly Vector2 DragLead = new(0.2f, 0);

    public static MobileEditorMgr Editor => Scenes.FindAll<MobileEditorMgr>().Single();

    public static Vector2 EditedPosition(int ballId) => Editor.Balls[ballId].Position.XY() - TableCentre;

    public static Vector2 EditorScreenOf(Vector2 point) => Camera.Main!.WorldToScreen((point + TableCentre).WithZ(0));

    /// <summary>Opens the settings and taps the version.</summary>
    public void UnlockTools()
    {
        SkipGifts();
        GoToMenu();
        Press("settings");
        WaitFor<SettingView>();
        Press("Settings_Version");
    }

    /// <summary>From the settings screen.</summary>
    public void OpenEditor()
    {
        Press("Settings_Editor");
        WaitFor<BattleEditorView>();
    }

    public void CloseEditor()
    {
        Press("close");
        WaitFor<SettingView>();
    }

    public void DragBall(int ballId, Vector2 to)
    {
        var lead = to.X > 0 ? -DragLead : DragLead;
        PointerDown(EditorScreenOf(EditedPosition(ballId)));
        PointerMove(EditorScreenOf(EditedPosition(ballId) + lead));
        PointerMove(EditorScreenOf(to + lead));
        PointerUp();
    }

    /// <summary>The ball's cell must be in view.</summary>
    public void AddBall(int ballId, Vector2 at)
    {
        Press(FormattableString.Invariant($"Ball {ballId}"));
        DragBall(ballId, at);
    }

    /// <summary>Plays the level that the open browser shows.</summary>
    public void PlayFromBrowser()
    {
        _ = Messages;
        Press("Editor_Play");
        WaitFor<BattlePanel>();
        Run(2);
    }
}
