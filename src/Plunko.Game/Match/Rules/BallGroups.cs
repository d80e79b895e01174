namespace Plunko.Game.Match;

/// <summary>Which ball belongs to whom.</summary>
public static class BallGroups
{
    public const int White = 0;
    public const int Eight = 8;
    public const int Size = 7;

    public static KvBallcolorForPlayer GetBallColorFromNum(int ballId) =>
        ballId > Eight ? KvBallcolorForPlayer.Half : KvBallcolorForPlayer.Full;

    extension(KvBallcolorForPlayer group)
    {
        public KvBallcolorForPlayer Opposite => group switch
        {
            KvBallcolorForPlayer.Full => KvBallcolorForPlayer.Half,
            KvBallcolorForPlayer.Half => KvBallcolorForPlayer.Full,
            _ => KvBallcolorForPlayer.None,
        };

        /// <summary>The seven that must be down before the eight ball. Without a group they are the small ones.</summary>
        public IEnumerable<int> BallIds => Enumerable.Range(group == KvBallcolorForPlayer.Half ? Eight + 1 : White + 1, Size);

        /// <summary>Whether the side plays that ball; while it has no group, any but the eight.</summary>
        public bool Plays(int ballId) =>
            ballId is > White and not Eight && (group == KvBallcolorForPlayer.None || group == GetBallColorFromNum(ballId));
    }
}
