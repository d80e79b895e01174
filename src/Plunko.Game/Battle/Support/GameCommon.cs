using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Small helpers that the parts of a battle share.</summary>
public static class GameCommon
{
    /// <summary>Where things that stay active are put to be out of sight.</summary>
    public static readonly Vector3 OutOfSight = new(1000, 0, 0);

    /// <summary>The id of the ball, 1 to 8, whose colour this one has.</summary>
    public static int getFactBallIndex(int ballId) => GameDefine.replaceColorDict.GetValueOrDefault(ballId, ballId);

    public static Color getBallColor(int ballId)
    {
        if (GameDefine.ballColorDict.TryGetValue(getFactBallIndex(ballId), out string? color))
            return Color.Hex(color);

        Log.Error($"未找到球 ballId: {ballId} 对应的色值，请在m_colorDict中添加对应的颜色值 ");
        return Color.White;
    }

    /// <summary>The address of the ring that answers a tap on a ball.</summary>
    public static string TapEffectOf(int ballId) => FormattableString.Invariant($"ui_ball_{ballId}");

    public static bool isMidPocket(int pocketId) => pocketId is 3 or 4;

    public static void combineBattleData(battleConfig config, battleCommonConfig commonConfig) => config.UseTable(commonConfig);

    /// <summary>An instance of the prefab, or an empty node of that name when there is none.</summary>
    public static Node createObj(string resPath, Node parent) =>
        initObj(Assets.Instantiate(resPath) ?? new Node(resPath), parent);

    /// <summary>Puts a node at its new parent's origin, unturned and at its own size.</summary>
    public static Node initObj(Node obj, Node parent)
    {
        obj.SetParent(parent);
        (obj.LocalPosition, obj.LocalRotation, obj.Scale) = (Vector3.Zero, Quaternion.Identity, 1);
        return obj;
    }

    /// <summary>Plays a clip of the node's animator from its rest pose.</summary>
    public static void playSpine(Node anim, string name, bool isLoop) => anim.Get<Animator>()?.Play(name, isLoop);

    public static void ShowBattleCamera(Camera orthoCam, Camera persCam, bool is2DCamera) =>
        (orthoCam.Enabled, persCam.Enabled) = (is2DCamera, !is2DCamera);

    /// <summary>On each axis, the size of the nearest rectangle, from this one upwards, that does not stretch.</summary>
    public static Vector2 GetRectSize(RectNode? rectTrans)
    {
        if (rectTrans == null)
            Log.Warning("rectTrans 为空, 请检查");
        return new Vector2(FixedSize(rectTrans, axis: 0), FixedSize(rectTrans, axis: 1));

        static float FixedSize(RectNode? rect, int axis) =>
            rect == null ? 0
            : rect.AnchorMin[axis] == rect.AnchorMax[axis] ? rect.SizeDelta[axis]
            : FixedSize(rect.Parent as RectNode, axis);
    }

    public static void btnSoundCommon() => AudioMgr.Instance.PlaySound(AudioNameEnum.btnClick);
}
