using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Draws the aim: the white ball's run, its outline at the contact, and where it and the struck ball go next.</summary>
public sealed class BattleAimLine
{
    // Before the battle's ball scale.
    private const float CheckerScale = 0.1435f;

    private readonly BorrowedNodes nodes;
    private readonly World world;
    private readonly AimRayCast edgeCast = new();
    private readonly float m_ballRadius;
    private readonly LineRenderer[] m_rayIn;
    private readonly LineRenderer[] m_rayOut;
    private readonly LineRenderer[] m_targetRayOut;
    private readonly Node m_cueChecker;
    private readonly Node m_cueCheckerAvoid;
    private readonly bool _batIsShowWBallTargetLine = RemoteConfig.GetInt(RemoteKey.BatIsShowWBallTargetLine) != 0;

    /// <param name="world">The table, whose cushions and pockets end the paths drawn.</param>
    /// <param name="ballRadius">What lies within this of a contact is left out.</param>
    /// <param name="isShot">One-shot levels have an outline of their own.</param>
    public BattleAimLine(Node parent, World world, float ballRadius, bool isShot)
    {
        nodes = new BorrowedNodes(parent);
        this.world = world;
        m_ballRadius = ballRadius;
        m_rayIn = TakeLine(GameDefine.line_cueBallLine);
        m_rayOut = TakeLine(GameDefine.line_ballDotLineWhite);
        m_targetRayOut = TakeLine(GameDefine.line_ballDotLine);
        m_cueChecker = nodes.Take(GameDefine.line_cueChecker, CheckerScale * GameDefine.G_fStaticBallScale);
        m_cueCheckerAvoid = nodes.Take(GameDefine.line_cueCheckerAvoid, CheckerScale * GameDefine.G_fStaticBallScale);
        if (ResourcesMgr.GetInstance().LoadSprite("battle", isShot ? "2D_battle_js_ball2b" : "2D_battle_js_ball2") is { } outline)
            m_cueChecker.Get<SpriteRenderer>()?.Sprite = outline;
        ShowAll(false);
    }

    /// <param name="traces">
    /// Under key 0 the white ball's start, its centre at the contact and its path after; under another key the struck
    /// ball's path.
    /// </param>
    public void DrawLines(Dictionary<int, List<Vector3>> traces)
    {
        if (traces.GetValueOrDefault(0) is not [var start, var contact, ..] white)
            return;

        Draw(m_rayIn, [start, contact], ballId: 0);
        Draw(m_rayOut, _batIsShowWBallTargetLine ? Trimmed(UpToTableEdge(white[1..])) : [], ballId: 0);
        var (targetId, target) = traces.FirstOrDefault(trace => trace.Key != 0 && trace.Value.Count > 0);
        Draw(m_targetRayOut, Trimmed(UpToTableEdge(target ?? [])), targetId);

        bool isForbidden = BattleController.Instance.IsMatch && !PvpBatMgr.G_s_bIsAimAtLegalBall;
        m_cueChecker.Position = m_cueCheckerAvoid.Position = contact;
        (m_cueChecker.Active, m_cueCheckerAvoid.Active) = (!isForbidden, isForbidden);
    }

    /// <summary>False clears everything. True does nothing: the next aim draws the lines again.</summary>
    public void ShowAll(bool isShow)
    {
        if (isShow)
            return;

        foreach (var line in m_rayIn.Concat(m_rayOut).Concat(m_targetRayOut))
            line.Points.Clear();
        m_cueChecker.Active = m_cueCheckerAvoid.Active = false;
    }

    public void Dispose()
    {
        ShowAll(false);
        nodes.ReturnAll();
    }

    // The first renderer takes the ball's colour; the background behind it keeps its own.
    private static void Draw(LineRenderer[] line, List<Vector3> points, int ballId)
    {
        foreach (var renderer in line)
            renderer.SetPoints(points);
        line.FirstOrDefault()?.Color = GameCommon.getBallColor(ballId);
    }

    private LineRenderer[] TakeLine(string path) => [.. nodes.Take(path).GetAllInChildren<LineRenderer>()];

    // The prediction knows of one contact only and runs on through cushions and pockets; a picture of a ball that runs
    // through a cushion would mislead, so the path ends where the ball first meets one, or a pocket's mouth.
    private List<Vector3> UpToTableEdge(List<Vector3> path)
    {
        for (int i = 1; i < path.Count; i++)
        {
            Vector2 from = path[i - 1].XY(), direction = Planar.Normalize(path[i].XY() - from, out float length);
            if (length > 0 && edgeCast.RunToTableEdge(world, from, m_ballRadius * GameDefine.G_fStaticBallScale, direction) is { } run && run < length)
                return [.. path[..i], new Vector3(from + direction * run, path[i].Z)];
        }

        return path;
    }

    // The path from a contact without the points that the ball itself covers; empty when it never gets further.
    private List<Vector3> Trimmed(List<Vector3> path)
    {
        int firstClear = path.FindIndex(point => Planar.Distance(point.XY(), path[0].XY()) >= m_ballRadius);
        return firstClear < 0 ? [] : [path[0], .. path[firstClear..]];
    }
}
