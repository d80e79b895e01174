using System.Globalization;
using Plunko.Game.Battle;
using Plunko.Game.Tools;

namespace Plunko.Game.Physics;

// The set-up from a table laid out in an editor scene. There a potted ball is not parked, and solution traces are kept.
public sealed partial class RealTimeImitate
{
    private const string BallPrefix = "ball_";
    private const int FirstEditorPocketId = 2;

    /// <param name="wallRoot">Each child is a cushion from its child "point1" to its child "point2".</param>
    /// <param name="pocketRoot">Its children are the pockets, numbered from the bottom up and from left to right.</param>
    /// <param name="ballRoot">Its children "ball_0", "ball_1" and so on are the balls.</param>
    public void Init(Node wallRoot, Node pocketRoot, Node ballRoot)
    {
        m_rtState = RTState.Editor;
        SetWalls(wallRoot.Children.Select(wall => new ImitateWall(EndOf(wall, "point1"), EndOf(wall, "point2"))));
        var pockets = pocketRoot.Children.OrderBy(pocket => pocket.Position.Y).ThenBy(pocket => pocket.Position.X);
        SetPockets(pockets.Select((pocket, i) => new ImitatePocket(
            FirstEditorPocketId + i, pocket.Require<BoundCircle>().Radius, pocket.Position.XY(), pocket.Rotation)));
        ResetBalls(ballRoot);

        static Vector2 EndOf(Node wall, string name) =>
            (wall.Find(name) ?? throw new InvalidOperationException($"{wall.Path} has no child {name}")).Position.XY();
    }

    /// <summary>Reads the balls from the scene again.</summary>
    public void ResetBalls(Node ballRoot) => SetBalls(
        from ball in ballRoot.Children
        where ball.Name.StartsWith(BallPrefix, StringComparison.Ordinal)
        let id = int.Parse(ball.Name[BallPrefix.Length..], CultureInfo.InvariantCulture)
        orderby id
        select new ImitateBall(id, ball.Position.XY(), ball.Require<BoundCircle>().Radius));
}
