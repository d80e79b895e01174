/*
 * Shows the chosen level as balls laid over a picture of its table. Opening the screen and each
 * new choice lead to freshLevel, which returns the old balls, reads the file and sets what is
 * visible and whether play is possible. The play button enters the dungeon with a row found or
 * made by RowOf.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Tools;

/// <summary>The level browser: it previews the editor's files and plays them.</summary>
public sealed partial class MobileEnterView : LevelPickerView
{
    /// <summary>For a level that is not in the campaign.</summary>
    private const int PlainHp = 5;

    /// <summary>
    /// Balls taken from EditorLook, by id, until CollectBalls returns them.
    /// </summary>
    private readonly Dictionary<int, Node> m_ballDict = [];

    protected override void OnOpen()
    {
        ListLevels(EditorFiles.Names().Order(StringComparer.Ordinal));
        freshLevel();
    }

    protected override void OnChosen() => freshLevel();

    protected override void OnClose() => CollectBalls();

    /// <summary>
    /// The campaign's own row wins; otherwise a plain one is made up for the file.
    /// </summary>
    private static DungeonModel RowOf(LevelName level) =>
        Config.Dungeons.All.FirstOrDefault(row => row.BattleCfg == level.ToString())
        ?? new() { Name = level.Number, Hp = PlainHp, BattleCfg = level.ToString(), SceneName = SceneLoader.KBattleScene };

    private void freshLevel()
    {
        // Comes first, because createBall overwrites entries by id and a ball still listed would
        // be lost track of.
        CollectBalls();
        battleConfig? config = null;
        // Having no choice raises no toast; in either case config stays null, which keeps the play
        // button off.
        if (Chosen is { } level && !EditorFiles.TryRead(level.ToString(), out config))
            EditorLook.Toast(EditorLook.BrokenFile);
        config?.ball.ForEach(createBall);

        _imgTable.Sprite = Chosen is { } chosen ? EditorLook.Table(chosen.Table) : null;
        _txtLevel.Value = Chosen?.ToString() ?? Localization.Get("Settings_Levels");
        // With nothing to choose from, the empty lists would only frame the notice.
        _emptyNotice.Active = Chosen == null;
        _levelBar.Node.Active = Chosen != null;
        ShowTableRoom(Chosen != null);
        _btnEnter.Interactable = config != null;
    }

    private void createBall(battleBall record)
    {
        var ball = m_ballDict[record.id] = EditorLook.TakeBall(record.id, _imgTable.Node);
        // Scene units become pixels on the picture, without depth: at 200 pixels per unit, (0.5,
        // 0.25) becomes (100, 50).
        ball.LocalPosition = record.pos.XY().WithZ(0) * EditorScene.PixelsPerUnit;
        ball.LocalEulerAngles = record.rotation;
        ball.LocalScale = record.scale * GameDefine.G_fStaticBallScaleOriValue * EditorScene.PixelsPerUnit;
    }

    private void CollectBalls()
    {
        foreach (var (id, ball) in m_ballDict)
            EditorLook.ReturnBall(id, ball);
        m_ballDict.Clear();
    }

    private async Task onEnterLevel()
    {
        if (Chosen is not { } level)
            return;

        GameDefine.enterMobileEditor = true;
        // The empty list of items is sent only when the dungeon was entered.
        if (await DumgeonMgr.Instance.EnterDungeon(RowOf(level)))
            EventBus.Send(BusEventName.BattleUseItems, new List<ItemModel>());
    }
}
