/*
 * Ids that AdPlayer passes to the device and hands to listeners with each event; since nameof
 * makes each id the constant's own name, renaming a constant changes the text the device receives.
 */
namespace Plunko.Game.Framework;

/// <summary>The places at which an advertisement is asked for.</summary>
public static class AdPlacement
{
    public const string DungeonEnterRewardAd = nameof(DungeonEnterRewardAd);
    public const string GoldViewRewardAd = nameof(GoldViewRewardAd);
    public const string RevivalViewRewardAd = nameof(RevivalViewRewardAd);
    public const string ResultRewardAd = nameof(ResultRewardAd);
    public const string HintRewardAd = nameof(HintRewardAd);
    /// <summary>
    /// For the InterAd ids, AdPlayer.LoadInterstitialAd reaches the device, but ShowInterstitialAd
    /// does nothing.
    /// </summary>
    public const string ResultInterAd = nameof(ResultInterAd);
    public const string PauseReplayInterAd = nameof(PauseReplayInterAd);
    public const string RevivalReplayInterAd = nameof(RevivalReplayInterAd);
    public const string ResultReplayInterAd = nameof(ResultReplayInterAd);
    public const string StartupInterAd = nameof(StartupInterAd);
}
