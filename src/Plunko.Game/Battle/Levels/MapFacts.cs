namespace Plunko.Game.Battle;

/// <summary>What a level's rules are weighed against: the object balls that its map lays and the pockets of its table.</summary>
public sealed record MapFacts(IReadOnlySet<int> Balls, IReadOnlySet<int> Pockets)
{
    private const int WhiteId = 0;

    public static MapFacts Of(IEnumerable<battleBall> balls, IEnumerable<battlePocket> pockets) => new(
        balls.Select(ball => ball.id).Where(IsObjectBall).ToHashSet(), pockets.Select(pocket => pocket.pocketId).ToHashSet());

    /// <summary>Whether some map of the game could lay a ball of that id to be potted.</summary>
    public static bool IsObjectBall(int id) => id != WhiteId && GameDefine.ballPrefabDict.ContainsKey(id);
}
