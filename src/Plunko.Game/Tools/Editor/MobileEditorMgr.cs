using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Tools;

/// <summary>
/// The level editor's table: the balls of <see cref="GameDefine.mobileEditorLevel"/>, to be dragged, nudged and saved.
/// It and its panel know each other only by their messages.
/// </summary>
public sealed partial class MobileEditorMgr(SpriteRenderer tablePicture) : MsgBaseMono
{
    private const float BallClearance = 0.00001f;

    private readonly Dictionary<int, Node> m_ballDict = [];
    private Node m_ballRoot = null!;
    private battleConfig? m_config;
    private float m_validRange;
    private bool m_isDirty;

    /// <summary>Such a file may be somebody's work with one slip in it, so it is never written over.</summary>
    private bool m_isFileBroken;

    /// <summary>The balls on the table, by id.</summary>
    public IReadOnlyDictionary<int, Node> Balls => m_ballDict;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.ui_mobileEditor_changeLevel:
                fresh();
                break;
            case MsgId.ui_mobileEditor_moveX:
                adjustOffset((int)objs[0], Vector3.UnitX * (float)objs[1]);
                break;
            case MsgId.ui_mobileEditor_moveY:
                adjustOffset((int)objs[0], Vector3.UnitY * (float)objs[1]);
                break;
            case MsgId.ui_mobileEditor_saveMap:
                saveMap();
                break;
            case MsgId.ui_mobileEditor_switchBall:
                switchBall((int)objs[0], (bool)objs[1]);
                break;
        }
    }

    protected override void Awake() => RegisterMsg(
        MsgId.ui_mobileEditor_changeLevel, MsgId.ui_mobileEditor_moveX, MsgId.ui_mobileEditor_moveY,
        MsgId.ui_mobileEditor_saveMap, MsgId.ui_mobileEditor_switchBall);

    protected override void Start()
    {
        // A match played before leaves its smaller balls behind; the levels made here are played at the campaign's size.
        GameDefine.G_fStaticBallScale = GameDefine.G_fStaticBallScaleOriValue;
        float radius = BallModels.Radius * GameDefine.G_fStaticBallScale;
        m_camDepth = MathF.Abs(Camera.Main!.Node.Position.Z);
        m_pickRange = Squared(PickRadii * radius);
        m_moveRange = Squared(MoveRadii * radius);
        m_validRange = Squared(2 * radius + BallClearance);
        m_ballRoot = GameCommon.createObj("balls", Node);
        fresh();

        static float Squared(float length) => length * length;
    }

    private void fresh()
    {
        getLevelData();
        freshTable();
        freshBalls();
    }

    private void getLevelData()
    {
        m_isDirty = false;
        m_isFileBroken = !EditorFiles.TryRead(GameDefine.mobileEditorLevel, out m_config);
        if (m_isFileBroken)
            EditorLook.Toast(EditorLook.BrokenFile);
    }

    private void freshTable() => tablePicture.Sprite = EditorLook.Table(LevelName.TableOf(GameDefine.mobileEditorLevel));

    private void freshBalls()
    {
        foreach (var (id, ball) in m_ballDict)
            EditorLook.ReturnBall(id, ball);
        m_ballDict.Clear();

        if (m_config == null)
            createBall(0, Vector3.Zero);
        m_config?.ball.ForEach(record => createBall(record.id, record.pos + GameDefine.G_sVecSceneOffset));
    }

    private void createBall(int id, Vector3 position)
    {
        var ball = m_ballDict[id] = EditorLook.TakeBall(id, m_ballRoot);
        (ball.LocalPosition, ball.Scale, ball.Layer) = (position, GameDefine.G_fStaticBallScale, "Ball");
    }

    // A new ball may land on another: it can be dragged off, but not back on.
    private void switchBall(int id, bool on)
    {
        if (on == m_ballDict.ContainsKey(id) || !GameDefine.ballPrefabDict.ContainsKey(id))
            return;

        if (on)
            createBall(id, Vector3.Zero);
        else if (m_ballDict.Remove(id, out var ball))
            EditorLook.ReturnBall(id, ball);
        m_isDirty = true;
    }

    /// <returns>Whether the ball has moved.</returns>
    private bool adjustOffset(int id, Vector3 offset)
    {
        if (!m_ballDict.TryGetValue(id, out var ball) || !isMoveValid(id, ball.Position + offset))
            return false;

        ball.Position += offset;
        m_isDirty = true;
        return true;
    }

    // Only other balls are in the way; cushions and pockets are not.
    private bool isMoveValid(int id, Vector3 position) =>
        m_ballDict.All(other => other.Key == id || SquaredDistance(other.Value, position) >= m_validRange);

    private static float SquaredDistance(Node ball, Vector3 point) => Planar.DistanceSquared(ball.Position.XY(), point.XY());

    private void saveMap()
    {
        if (!m_isDirty)
            return;

        var records = m_ballDict.OrderBy(ball => ball.Value.SiblingIndex).Select(ball => RecordOf(ball.Key, ball.Value)).ToList();
        var faults = MapRules.OfBalls(records).ToList();
        if (m_isFileBroken)
            EditorLook.Toast(EditorLook.BrokenFile);
        else if (faults.Count > 0)
        {
            // The table holds each ball once, of the game's own, with its radius: only the white ball can be missing.
            // Written, such a layout could not be played, and the editor would then take its own file for damaged.
            Log.Warning($"MobileEditorMgr saveMap, {GameDefine.mobileEditorLevel} is not saved: it {string.Join("; ", faults)}");
            EditorLook.Toast("Editor_NoWhiteBall");
        }
        else
            EditorLook.Toast(EditorFiles.TryWrite(GameDefine.mobileEditorLevel, records) ? "Editor_Saved" : "Editor_NotSaved");
    }

    private static battleBall RecordOf(int id, Node ball) => new()
    {
        pos = ball.Position - GameDefine.G_sVecSceneOffset,
        rotation = ball.EulerAngles,
        scale = Vector3.One,
        radius = BallModels.Radius,
        name = ball.Name,
        id = id,
    };
}
