using Plunko.Game.Framework;

namespace Plunko.Game.Tools;

/// <summary>The scenes and screens of the developers' tools.</summary>
public static class ToolAssets
{
    /// <summary>Outside a debug build they get no address, so nothing can open them.</summary>
    public static void Register()
    {
        if (!Host.Current.IsDebugBuild)
            return;

        Scenes.Register(EditorScene.Name, EditorScene.Build);
        Scenes.Register(AuthoringScene.Name, AuthoringScene.Build);
        Scenes.Register(TestScene.Name, TestScene.Build);
        Scenes.Register(TestTable.Name, TestTable.Build);
        ViewComp.Register<BattleEditorView>(ViewId.BattleEditorView);
        ViewComp.Register<MobileEnterView>(ViewId.MobileEnterView);
    }
}
