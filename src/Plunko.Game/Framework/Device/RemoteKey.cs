namespace Plunko.Game.Framework;

/// <summary>The keys of <see cref="RemoteConfig"/>. Each has its default in content/remote-config.json.</summary>
public static class RemoteKey
{
    public const string AllComboGoldFactor = nameof(AllComboGoldFactor);
    public const string BatCueCDTimeAddToSvr = nameof(BatCueCDTimeAddToSvr);
    public const string BatIsShowWBallTargetLine = nameof(BatIsShowWBallTargetLine);
    public const string BatMaxVelocity = nameof(BatMaxVelocity);
    public const string BatTargetLineLen = nameof(BatTargetLineLen);
    public const string DungeonChestInterval = nameof(DungeonChestInterval);
    public const string EnableReplayInterAd = nameof(EnableReplayInterAd);

    /// <summary>Degrees the cue turns per degree of a sweep; the "TouchBall" rates apply while the aim is on a ball.</summary>
    public const string FingerNormalRate = nameof(FingerNormalRate);

    public const string FingerTouchBallRate = nameof(FingerTouchBallRate);

    /// <summary>Degrees the cue turns when the gear is dragged 430 design pixels.</summary>
    public const string GearNormalRate = nameof(GearNormalRate);

    public const string GearTouchBallRate = nameof(GearTouchBallRate);
    public const string GoldAdReward = nameof(GoldAdReward);
    public const string MapPoolDownGoalBRate = nameof(MapPoolDownGoalBRate);
    public const string MapPoolDownLoseCnt = nameof(MapPoolDownLoseCnt);
    public const string MapPoolUpConWinNum = nameof(MapPoolUpConWinNum);
    public const string MapPoolUpGoalACnt = nameof(MapPoolUpGoalACnt);
    public const string MapPoolUpGoalARate = nameof(MapPoolUpGoalARate);
    public const string MapPoolUpGoalBCnt = nameof(MapPoolUpGoalBCnt);
    public const string MapPoolUpGoalBRate = nameof(MapPoolUpGoalBRate);
    public const string MapPoolUpGoalCCnt = nameof(MapPoolUpGoalCCnt);
    public const string MapPoolUpGoalCRate = nameof(MapPoolUpGoalCRate);
    public const string PassLevelAutoAim = nameof(PassLevelAutoAim);
    public const string PrivacyUrl = nameof(PrivacyUrl);
    public const string ResultAdRewardGold = nameof(ResultAdRewardGold);
    public const string ResultInterAdInterval = nameof(ResultInterAdInterval);
    public const string ResultInterAdInterval_ByLv = nameof(ResultInterAdInterval_ByLv);
    public const string ReviewAfterLevel = nameof(ReviewAfterLevel);
    public const string ReviewRewardGold = nameof(ReviewRewardGold);
    public const string RevivalAddHp = nameof(RevivalAddHp);

    /// <summary>The key of the gold that the first, second or third star pays.</summary>
    public static string RewardGoldStar(int star) => FormattableString.Invariant($"RewardGoldStar{star}");
}
