namespace Plunko.Game.Battle;

/// <summary>The battle's scene: two cameras, the lounge, and the stands for both kinds of table.</summary>
internal static class BattleRoom
{
    /// <summary>The layer of the paintings that only make sense from straight above.</summary>
    public const string TopViewLayer = "TopView";

    /// <summary>The layer of the models that the top camera sees as a painting instead.</summary>
    public const string SideViewLayer = "SideView";

    private const string ModelledTable = "00";

    // As large as the table can be between the score above it, the power slider on its right and the gear below.
    private const float TopCameraSize = 1.62f;
    private static readonly Vector3 TopCameraPosition = new(0, 0.09f, -2);

    private const string LoungeArt = "battle/lounge";
    private const string ArenaArt = "battle/arena";

    /// <summary>The top camera's scale, in design pixels to a scene unit.</summary>
    private static float TopCameraPixelsPerUnit => Screen.Height / (2 * TopCameraSize);

    /// <summary>
    /// Has the painter start on the large pictures that a level opens with: its table and the lounge behind it. Each takes
    /// longer to paint than a frame may last, and the first frame of the level would otherwise wait for them.
    /// </summary>
    /// <param name="battleCfg">The level's map, such as "01_03_001"; a name without a mode is played on the modelled table.</param>
    /// <param name="isMatch">A match is played in the arena rather than the lounge.</param>
    public static void PrepareOpening(string battleCfg, bool isMatch = false)
    {
        Assets.Art(isMatch ? ArenaArt : LoungeArt)?.Prepare(Screen.Bounds);
        string table = battleCfg.Split('_') is [var index, _, ..] ? index : ModelledTable;
        if (TablePlan.FileOf(table) == null)
            return;

        var centre = Screen.Size / 2 + (GameDefine.G_sVecSceneOffset - TopCameraPosition).XY() * TopCameraPixelsPerUnit;
        var size = TablePicture.SceneSize * TopCameraPixelsPerUnit;
        try
        {
            TablePicture.WithOpenHoles(table).Prepare(Rect.Between(centre - size / 2, centre + size / 2));
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException or IOException)
        {
            // The set-up tells the player of a broken table; there is nothing to paint.
        }
    }

    public static void Build(bool isTestTools)
    {
        var top = new Node("Main Camera") { LocalPosition = TopCameraPosition };
        Camera.Main = top.Add(new Camera { Size = TopCameraSize, HiddenLayers = { SideViewLayer } });
        new Node("Side Camera").Add(new Camera { IsOrthographic = false, Enabled = false, HiddenLayers = { TopViewLayer } });

        var lounge = Backdrop.Create("Lounge", LoungeArt, covers: null);
        var arena = Backdrop.Create("PvpBg", ArenaArt, covers: lounge);
        new Node("GameMgr").Add(new GameMgr
        {
            isTestTools = isTestTools,
            GameStage = Stage(room: LoungeModel.Create()),
            AbnormalTable = new Node("AbnormalTable") { Active = false },
            AbnormalTableMask = BreakMask(),
            goPvpBg = arena,
        });
    }

    /// <summary>The modelled table, which the top camera sees as a painting: that is sharper, and far cheaper to draw.</summary>
    private static Node Stage(Node room)
    {
        var stage = new Node("GameStage") { Active = false };
        stage.Add(new BuiltWhenShown(() =>
        {
            stage.AddChild(FlatTable.Create(ModelledTable, TopViewLayer));
            stage.AddChild(TableModel.Create(ModelledTable));

            // A close-up begins in the frame of the stroke, which has no time to spare.
            foreach (var mesh in stage.GetAllInChildren<MeshRenderer>().Concat(room.GetAllInChildren<MeshRenderer>()))
                mesh.Prepare();
        }));
        return stage;
    }

    /// <summary>Shades the cloth on which the white ball may not be put for the break.</summary>
    private static Node BreakMask()
    {
        const float BedWidth = 1.2f, BedTop = 1.1f, BreakLine = GameDefine.G_sPvpStartFreeBall_maxY;
        var mask = new Node("AbnormalTableMask") { Active = false };
        mask.LocalPosition = GameDefine.G_sVecSceneOffset + new Vector3(0, (BedTop + BreakLine) / 2, 0);
        mask.Add(new SpriteRenderer
        {
            Sprite = Assets.Art("battle/break_mask"),
            Size = new Vector2(BedWidth, BedTop - BreakLine),
            SortingOrder = DrawOrder.OnCloth,
        });
        return mask;
    }
}
