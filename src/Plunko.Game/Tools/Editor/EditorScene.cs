using Plunko.Game.Battle;

namespace Plunko.Game.Tools;

/// <summary>The level editor's scene: a table in the lounge, in the part of the screen that the panel leaves free.</summary>
public static class EditorScene
{
    public const string Name = "MobileEditor";

    /// <summary>The same in the editor and in the browser's preview.</summary>
    internal const float PixelsPerUnit = 310;

    /// <summary>On the screen.</summary>
    internal static readonly Vector2 TableCentre = new(296, 812);

    private const float CameraDepth = -2;

    internal static void Build()
    {
        var lookedAt = GameDefine.G_sVecSceneOffset.XY() + (Screen.Size / 2 - TableCentre) / PixelsPerUnit;
        var camera = new Node("Main Camera") { LocalPosition = lookedAt.WithZ(CameraDepth) };
        Camera.Main = camera.Add(new Camera { Size = Screen.Height / 2 / PixelsPerUnit });
        Backdrop.Create("Lounge", "battle/lounge", covers: null);

        var table = new Node("AbnormalTable") { LocalPosition = GameDefine.G_sVecSceneOffset with { Z = FlatTable.ClothDepth } };
        var picture = table.Add(new SpriteRenderer { Size = TablePicture.SceneSize, SortingOrder = DrawOrder.Painting });
        var editor = new Node(nameof(MobileEditorMgr)).Add(new MobileEditorMgr(picture));
        editor.Node.Add(new EditorMarks(editor) { SortingOrder = DrawOrder.Shadow });
    }
}
