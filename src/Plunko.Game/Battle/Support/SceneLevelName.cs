/*
 * Takes a node from the pool, keeps its sprite children as digit slots, and at each Init fills and
 * centres as many as the number needs. When the pool gives no node the slot list stays empty, and
 * the next Init tries again.
 */
using System.Globalization;
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Lays the level's number out on the cloth. The node stays inactive until somebody wants it shown.</summary>
public sealed class SceneLevelName
{
    private static readonly Vector3 Place = new(0, 0, 0.03f);

    private Node? m_sceneName;
    private List<SpriteRenderer> m_numList = [];
    private float m_numGap;

    public static int getLevel(int levelId) => Math.Max(levelId, 0) % GameDefine.levelOriginIndex;

    public void Init(int levelId)
    {
        m_sceneName ??= CreateSlots();
        // Level 7 gives "07"; level 0 gives no digits, which switches every slot off.
        string digits = getLevel(levelId) is > 0 and var level ? level.ToString("00", CultureInfo.InvariantCulture) : "";
        foreach (var (index, slot) in m_numList.Index())
        {
            slot.Node.Active = index < digits.Length;
            if (!slot.Node.Active)
                continue;

            // Centres the row: two digits sit at -0.5 and 0.5 gaps, three at -1, 0 and 1.
            slot.Node.LocalPosition = Vector3.UnitX * ((index + (1 - digits.Length) * 0.5f) * m_numGap);
            slot.Sprite = ResourcesMgr.GetInstance().LoadSprite("battle", GameDefine.levelNumSpriteDict[digits[index] - '0']);
        }
    }

    private Node? CreateSlots()
    {
        if (PoolMgr.Instance.Pick(GameDefine.prefab_sceneLevel) is not { } number)
            return null;

        (number.Position, number.Active) = (Place, false);
        m_numList = [.. number.Children.Select(child => child.Get<SpriteRenderer>()).OfType<SpriteRenderer>()];
        // Measured here because Init moves the slots afterwards.
        if (m_numList is [var first, var second, ..])
            m_numGap = second.Node.LocalPosition.X - first.Node.LocalPosition.X;
        return number;
    }
}
