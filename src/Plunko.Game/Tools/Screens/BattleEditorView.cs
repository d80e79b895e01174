/*
 * Keeps the panel's own view of the level being edited, while changes to the level go out as
 * messages. Clicks on cells arrive in RecieveMsg, which handles those of the balls and leaves
 * tables and numbers to the base class. ShowLevel fills the set of balls from the level's file,
 * and switching a ball afterwards changes only that set here.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Tools;

/// <summary>The level editor's panel. A table and a number that are chosen here count only once they are loaded.</summary>
public sealed partial class BattleEditorView : LevelPickerView
{
    private const int ObjectBalls = 15;

    /// <summary>
    /// The ids of the balls that are shown as switched on.
    /// </summary>
    private readonly HashSet<int> m_ballDataList = [];
    private int m_selectBall;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId == MsgId.ui_mobileEditor_pickBall)
            pickBall((int)objs[0]);
        else if (msgId == MsgId.ui_mobileEditor_switchBall)
            switchBall((int)objs[0], (bool)objs[1]);
        else
            base.RecieveMsg(msgId, objs);
    }

    protected override void OnOpen()
    {
        ListLevels(Config.Dungeons.All.Select(row => row.BattleCfg), LevelName.Parse(GameDefine.mobileEditorLevel));
        RegisterMsg(MsgId.ui_mobileEditor_switchBall, MsgId.ui_mobileEditor_pickBall);
        // Without the folder there is nothing to load; onBtnSaveMap sets this again after trying
        // to make it.
        _btnLoad.Interactable = Directory.Exists(EditorFiles.Folder);
        ShowLevel();
        pickBall(m_selectBall);
    }

    private void ShowLevel()
    {
        _txtTitle.Value = GameDefine.mobileEditorLevel;
        m_ballDataList.Clear();
        // A file that can't be read leaves the set empty, so the balls are shown as switched off.
        if (EditorFiles.TryRead(GameDefine.mobileEditorLevel, out var level) && level != null)
            m_ballDataList.UnionWith(level.ball.Select(ball => ball.id));
        // After the set is filled, since freshBallItem looks each ball up in it.
        m_ballTemplate.FreshAll(ObjectBalls);
    }

    private void freshBallItem(int id, BallScrollView cell) => cell.Fresh(id, m_ballDataList.Contains(id));

    private void pickBall(int id) => (m_selectBall, _imgSelectBall.Sprite) = (id, BallPictures.Icon(id));

    private void switchBall(int id, bool on)
    {
        if (on)
            m_ballDataList.Add(id);
        else
            m_ballDataList.Remove(id);
    }

    private void Nudge(MsgId axis, float offset) => LocalMsg.Instance.notify(axis, m_selectBall, offset);

    private void onBtnLoadMap()
    {
        if (Chosen is not { } level)
            return;

        // Set before ShowLevel, which reads the name from here for the title and the file.
        GameDefine.mobileEditorLevel = level.ToString();
        ShowLevel();
        LocalMsg.Instance.notify(MsgId.ui_mobileEditor_changeLevel);
    }

    private void onBtnSaveMap()
    {
        _btnLoad.Interactable = EditorFiles.TryMakeFolder();
        LocalMsg.Instance.notify(MsgId.ui_mobileEditor_saveMap);
    }

    private async Task onBtnClose()
    {
        Close();
        await SceneLoader.Instance.LoadScene(
            SceneLoader.KMainScene, ViewId.MainPanel, new MainPanelVM(GameDefine.G_MainPanPassLvIdx));
        // Waits for the main scene, so that the settings open on top of it.
        await Controller.UI.Open(ViewId.SettingView);
    }
}
