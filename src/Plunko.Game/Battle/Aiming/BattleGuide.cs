using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Teaches the shot: the cue turns only one way, locks on the level's stored shot, and that shot is played.</summary>
public sealed class BattleGuide : MsgBase
{
    private const string DotPath = "Prefabs/spine/guideLine";
    private const int m_splitLine = 10;
    private const float DotScale = 0.5f;
    private const float m_minPower = 0.01f;

    // How far into the stored shot's power window the trick lesson's own window begins.
    private const float PowerWindowInset = 0.3f;

    private readonly BallMgr balls;
    private readonly battleHitParam m_params;
    private readonly int levelId = DumgeonMgr.Instance.getCurrentDungeon()?.Id ?? 0;

    // From the white ball to the stored shot's end point, and its unit normal on the side from which the cue comes.
    private readonly Vector2 m_setDir;
    private readonly Vector2 m_normal;
    private readonly Node? m_dotTrans;

    public BattleGuide(BallMgr ballMgr, battleHitParam param)
    {
        (balls, m_params) = (ballMgr, param);
        m_setDir = (param.hitPoint + GameDefine.G_sVecSceneOffset).XY() - WhitePos;
        m_normal = Planar.Normalize(Planar.Left(m_setDir));
        if (Planar.Dot(m_normal, Vector2.UnitY - WhitePos) < 0)
            m_normal = -m_normal;

        m_dotTrans = IsFirstLesson ? dotLines() : null;
        RegisterMsg(MsgId.battle_guide_shootSuccess);
    }

    /// <summary>The aim has reached the stored shot and no longer turns.</summary>
    public bool IsLock { get; private set; }

    /// <summary>In the trick lesson, the slider has reached the power window.</summary>
    public bool isPowerLock { get; private set; }

    private bool IsFirstLesson => levelId == DungeonModel.GuideDungeon.Id;
    private bool IsTrickLesson => levelId == GameDefine.trickShotGuideLevel;
    private Vector2 WhitePos => balls.getWhiteBallListener().ballBody.GetPosition();

    public void StartGuide(bool isNowHandle)
    {
        if (!IsFirstLesson && !isNowHandle)
            return;

        Controller.UI.Open(ViewId.GuideView).Forget();
        LocalMsg.Instance.notify(MsgId.battle_guild_start);
        // The first lesson is aimed straight up the table. The trick-shot lesson is aimed by nobody but the player, yet its
        // cue must stand at the white ball where it rests, or the card would ask to turn a cue that is not there.
        balls.fingerMoveCheck(IsTrickLesson ? balls.GetCueRodDir() : Vector2.UnitY);
    }

    /// <param name="turn">Positive for counter-clockwise.</param>
    public bool AllowsTurn(float turn) => !IsLock && (IsTrickLesson ? -turn : turn) >= -GameDefine.Epsilon;

    /// <summary>
    /// Locks once the aim through <paramref name="pos"/> comes within a ball's width of the target, or passes it.
    /// </summary>
    public void LockCheck(Vector2 pos)
    {
        Vector2 aim = Planar.Normalize(pos - WhitePos);
        bool isNear = MathF.Abs(Planar.Cross(m_setDir, aim)) < 2 * balls.getWhiteBallListener().ballRadius;
        if (IsLock || (!isNear && Planar.Dot(aim, m_normal) > GameDefine.Epsilon))
            return;

        IsLock = true;
        LocalMsg.Instance.notify(MsgId.battle_guide_locked);
    }

    public void FingerMove() => ShowHint(false);

    public void FingerUp() => ShowHint(true);

    /// <summary>Follows the power slider.</summary>
    public void pullLock(float power)
    {
        if (!IsTrickLesson || isPowerLock)
            return;

        var (low, high) = PowerWindowOf(m_params);
        isPowerLock = power > low;
        if (power > high)
            LocalMsg.Instance.notify(MsgId.battle_poleClear_guide_fixPower, low);
    }

    /// <summary>The band of the slider, as fractions of full power, that the trick-shot lesson's stroke must reach.</summary>
    public static (float Low, float High) PowerWindowOf(battleHitParam shot) =>
        (shot.MinPower + (shot.MaxPower - shot.MinPower) * PowerWindowInset, shot.MaxPower);

    public bool CanShoot(float power) => IsTrickLesson ? isPowerLock : IsFirstLesson && power >= m_minPower;

    /// <param name="endPoint">In file coordinates.</param>
    /// <param name="power">As a fraction of full power.</param>
    public void ShootInfo(out Vector2 endPoint, out float power) =>
        (endPoint, power) = (m_params.hitPoint.XY(), m_params.MinPower);

    public override void RecieveMsg(MsgId msgId, object[] objs) => m_dotTrans?.Active = false;

    private void ShowHint(bool isShown)
    {
        if (!IsLock)
            LocalMsg.Instance.notify(MsgId.battle_guide_moveLeft, isShown);
    }

    private Node dotLines()
    {
        var row = new Node("dot", balls.BallRoot) { Position = WhitePos.WithZ(0) };
        row.Angle = Planar.SignedAngle(Vector2.UnitX, m_params.direction.XY());
        float gap = Planar.Length(m_params.direction.XY()) / m_splitLine;
        for (int i = 1; i <= m_splitLine; i++)
        {
            Node dot = GameCommon.createObj(DotPath, row);
            (dot.LocalPosition, dot.Scale) = (Vector3.UnitX * (gap * i), DotScale);
            GameCommon.playSpine(dot, "animation", isLoop: true);
        }

        return row;
    }
}
