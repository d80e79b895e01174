using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>What the game knows about cues apart from their screens. A cue that the tables lack is logged and skipped.</summary>
public static partial class CueUtils
{
    /// <summary>The special cue that the daily gift hands out.</summary>
    public const int G_VipCueId = 1020;

    // Built on first use and kept when the tables are patched.
    private static Dictionary<int, int>? _cueOfFragment;
    private static Dictionary<int, int>? _dungeonOfCue;

    public static bool CheckIsVipCue(int cueId) => cueId == G_VipCueId;

    public static float GetCueAimLineLength(int cueId) =>
        Attribute(cueId, DataBase.Bag.GetCueAimLine(cueId), AimLine) + (float)RemoteConfig.GetDouble(RemoteKey.BatTargetLineLen);

    /// <summary>A cue's force is a percentage of the remote maximum.</summary>
    public static float GetCueMaxVelocity(int cueId) =>
        (float)RemoteConfig.GetDouble(RemoteKey.BatMaxVelocity) / 100 * Attribute(cueId, DataBase.Bag.GetCueForce(cueId), Force);

    /// <summary>The seconds allowed for a shot in a match.</summary>
    public static float GetCueCD(int cueId) => Attribute(cueId, DataBase.Bag.GetCueCD(cueId), CD);

    /// <summary>The stored aim-line pair of a cue, or null when the game cannot use it (see <see cref="IsUsable"/>).</summary>
    public static float[]? GetUsableCueAimLine(CueModel cue) =>
        DataBase.Bag.GetCueAimLine(cue.Id) is { } stored && IsUsable(cue, stored, AimLine) ? stored : null;

    /// <summary>
    /// The level that a cue is played and shown at: the bag's, where the tables know the cue at most its top level, since a
    /// file may hold any figure. 0 for a cue without a level.
    /// </summary>
    public static int GetCueLv(int cueId)
    {
        int lv = DataBase.Bag.GetCueLv(cueId);
        return Config.Cues.Get(cueId) is { MaxLevel: >= 1 } cue ? Math.Min(lv, cue.MaxLevel) : lv;
    }

    /// <summary>What the step from <paramref name="lv"/> to the next level costs. The gold doubles with every level.</summary>
    public static (int Fragments, int Gold) GetUpgradeCost(CueQualityModel quality, int lv) =>
        (lv * quality.FragmentUnit, (int)Math.Min(quality.GoldUnit * Math.Truncate(Math.Pow(2, lv - 1)), int.MaxValue));

    /// <summary>The fragments of the step up from <paramref name="lv"/>; from level 0 that step is obtaining the cue.</summary>
    public static int GetFragmentsNeeded(CueModel cue, int lv) =>
        lv > 0 && FindQuality(cue) is { } quality ? GetUpgradeCost(quality, lv).Fragments : cue.FragmentAmount;

    /// <summary>Which of its two level effects a cue shows.</summary>
    public static (bool First, bool Second) GetLevelEffects(CueModel cue, int lv) =>
        cue.Price > 0 ? (true, true)
        : FindQuality(cue) is { } quality ? (lv >= quality.CueEffect1UnlockLv, lv >= quality.CueEffect2UnlockLv)
        : (false, false);

    public static bool IsCueBuyable(int cueId) => FindCue(cueId) is { Price: > 0 } cue && DataBase.User.Gold >= cue.Price;

    public static bool IsCueObtainable(int cueId) =>
        FindCue(cueId) is { FragmentId: > 0 } cue && DataBase.Bag.AmountOf(cue.FragmentId) >= cue.FragmentAmount;

    /// <summary>
    /// Whether the step up from a level is affordable with <paramref name="subNum"/> more fragments. Ignores the top level.
    /// </summary>
    public static bool IsCueUpgradable(int cueId, int lv, int subNum = 0)
    {
        if (FindCue(cueId) is not { FragmentId: > 0 } cue || FindQuality(cue) is not { } quality)
            return false;

        var (fragments, gold) = GetUpgradeCost(quality, lv);
        return DataBase.Bag.AmountOf(cue.FragmentId) >= fragments - subNum && DataBase.User.Gold >= gold;
    }

    /// <summary>Whether the gold would buy some cue that the player lacks.</summary>
    public static bool IsCueGoldEnough() => Config.Cues.All.Any(cue => !IsOwned(cue) && IsCueBuyable(cue.Id));

    public static int GetCountCueNum() => Config.Cues.All.Count(IsOwned);

    /// <summary>Whether <paramref name="lessNum"/> more fragments would level some cue up.</summary>
    public static bool IsCueNeedLessNumUpgrade(int lessNum) =>
        Config.Cues.All.Any(cue => cue.Id != Constants.FallbackCueId && IsOwned(cue) && CanLevelUp(cue, lessNum));

    public static bool FragmentIdToCueId(int fragmentId, out int cueId) =>
        (_cueOfFragment ??= MapFragmentsToCues()).TryGetValue(fragmentId, out cueId);

    /// <summary>Null for an item that is no cue's fragment.</summary>
    public static CueModel? CueOfFragment(int itemId) => FragmentIdToCueId(itemId, out var cueId) ? FindCue(cueId) : null;

    /// <summary>The campaign level by which the chests have handed out enough of the cue's fragments.</summary>
    public static bool CueIdToDungeonId(int cueId, out int dungeonId) =>
        (_dungeonOfCue ??= MapCuesToDungeons()).TryGetValue(cueId, out dungeonId);

    internal static CueModel? FindCue(int cueId) => Find(Config.Cues, cueId);

    internal static CueQualityModel? FindQuality(CueModel cue) => Find(Config.CueQualitys, cue.Quality);

    private static T? Find<T>(ConfigList<T> table, int id) where T : ConfigModel, new()
    {
        var row = table.Get(id);
        if (row == null)
            Log.Warning($"CueUtils, {table.AssetId} has no row {id}");
        return row;
    }

    private static bool IsOwned(CueModel cue) => cue.Id == Constants.FallbackCueId || DataBase.Bag.AmountOf(cue.Id) > 0;

    private static bool CanLevelUp(CueModel cue, int missingFragments)
    {
        var lv = GetCueLv(cue.Id);
        return lv < cue.MaxLevel && IsCueUpgradable(cue.Id, lv, missingFragments);
    }

    private static (float Base, float Added) AimLine(CueModel cue, CueQualityModel? quality) =>
        (cue.BaseAimLine, quality?.AddAimLine ?? 0);

    private static (float Base, float Added) Force(CueModel cue, CueQualityModel? quality) => (cue.BaseForce, quality?.AddForce ?? 0);

    private static (float Base, float Added) CD(CueModel cue, CueQualityModel? quality) => (cue.BaseCD, quality?.AddCD ?? 0);

    /// <summary>
    /// The stored pair when it is usable, else what the tables give the cue at its level; an unknown cue plays as the
    /// default cue at level 1. Either way a shot is always possible.
    /// </summary>
    private static float Attribute(int cueId, float[]? stored, Rule rule)
    {
        var known = FindCue(cueId);
        if ((known ?? FindCue(Constants.FallbackCueId)) is not { } cue)
            return 0;

        if (stored is [var basis, var added] && IsUsable(cue, stored, rule))
            return basis + added;
        return AtLevel(cue, rule, known == null ? 1 : Math.Max(GetCueLv(cueId), 1));
    }

    /// <summary>
    /// Whether a stored pair can be played: finite, and within what the tables give the cue from level 1 to its top level.
    /// A huge force, one a file may hold, sends the balls beyond what a stroke can ever settle.
    /// </summary>
    private static bool IsUsable(CueModel cue, float[] stored, Rule rule)
    {
        if (stored is not [var basis, var added] || !float.IsFinite(basis + added))
            return false;

        int top = Math.Max(cue.MaxLevel, 1);
        float first = AtLevel(cue, rule, 1), last = AtLevel(cue, rule, top);
        return basis + added >= Math.Min(first, last) && basis + added <= Math.Max(first, last);
    }

    /// <summary>As the level's pair is stored: the product in single precision, then the sum.</summary>
    private static float AtLevel(CueModel cue, Rule rule, int lv)
    {
        var (basis, perLevel) = rule(cue, FindQuality(cue));
        float added = perLevel * (float)(lv - 1);
        return basis + added;
    }

    private delegate (float Base, float Added) Rule(CueModel cue, CueQualityModel? quality);

    private static Dictionary<int, int> MapFragmentsToCues()
    {
        var cueOfFragment = new Dictionary<int, int>();
        foreach (var cue in Config.Cues.All.Where(cue => cue.FragmentId > 0))
            cueOfFragment[cue.FragmentId] = cue.Id;
        return cueOfFragment;
    }

    private static Dictionary<int, int> MapCuesToDungeons()
    {
        var interval = RemoteConfig.GetInt(RemoteKey.DungeonChestInterval);
        var handedOut = new Dictionary<int, int>();
        var dungeonOfCue = new Dictionary<int, int>();
        foreach (var chest in interval > 0 ? Config.DungeonChests.All : [])
        {
            foreach (var (itemId, amount) in chest.Rewards.Where(reward => reward.ItemId >= ItemId.FirstFragment))
            {
                handedOut[itemId] = handedOut.GetValueOrDefault(itemId) + amount;
                if (!FragmentIdToCueId(itemId, out var cueId))
                    Log.Warning($"CueUtils CueIdToDungeonId, reward {itemId} of chest {chest.Id} is no cue's fragment");
                else if (handedOut[itemId] >= FindCue(cueId)?.FragmentAmount)
                    dungeonOfCue.TryAdd(cueId, chest.Id * interval);
            }
        }

        return dungeonOfCue;
    }
}
