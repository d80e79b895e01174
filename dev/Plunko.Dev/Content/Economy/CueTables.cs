/*
 * Turns the catalogue's cues and qualities into anonymous rows, once for each of two table
 * formats. In the first pair the level limit sits on the cue row and a quality gives its costs as
 * units. In the V2 pair the limit sits on the quality row, and PerLevelUp spells the costs out
 * level by level. The queries are lazy, so rows are made as the caller enumerates them.
 */
namespace Plunko.Dev.Content;

/// <summary>The rows of the cue and quality tables, in both of their formats.</summary>
internal static class CueTables
{
    public static IEnumerable<object> Cues() => CueCatalog.Cues.Select(cue => new
    {
        cue.Id,
        cue.Quality,
        cue.FragmentId,
        cue.FragmentAmount,
        cue.Price,
        BaseAimLine = cue.AimLine,
        BaseCD = cue.Seconds,
        BaseForce = cue.Force,
        cue.MaxLevel,
        CuePic = cue.Picture,
        CueThumb = cue.Thumb,
    });

    public static IEnumerable<object> Qualities() => CueCatalog.Qualities.Select(quality => new
    {
        quality.Id,
        quality.FragmentUnit,
        quality.GoldUnit,
        CueEffect1UnlockLv = QualityDesign.FirstEffectLevel,
        CueEffect2UnlockLv = quality.SecondEffectLevel,
        quality.AddAimLine,
        AddCD = QualityDesign.AddSeconds,
        QualityDesign.AddForce,
        quality.Tag,
        Description = $"Quality_{quality.Name}",
        quality.Icon,
    });

    public static IEnumerable<object> CuesV2() => CueCatalog.Cues.Select(cue => new
    {
        cue.Id,
        cue.Quality,
        cue.FragmentId,
        cue.FragmentAmount,
        GoldPrice = cue.Price,
        BaseAimLine = cue.AimLine,
        BaseCD = cue.Seconds,
        BaseForce = cue.Force,
        CuePic = cue.Picture,
    });

    /// <summary>
    /// Fragments grow in a straight line and gold doubles: with MaxLevel 4, units of 5 and 100 give
    /// "5,10,15" and "100,200,400". The shift is done in int, so a high MaxLevel needs a small gold
    /// unit to stay in range.
    /// </summary>
    public static IEnumerable<object> QualitiesV2() => CueCatalog.Qualities.Select(quality => new
    {
        quality.Id,
        quality.MaxLevel,
        NeedFragment = PerLevelUp(quality, level => level * quality.FragmentUnit),
        NeedGold = PerLevelUp(quality, level => quality.GoldUnit << (level - 1)),
        CueEffect1UnlockLv = QualityDesign.FirstEffectLevel,
        CueEffect2UnlockLv = quality.SecondEffectLevel,
        quality.AddAimLine,
        AddCD = QualityDesign.AddSeconds,
        QualityDesign.AddForce,
        quality.Tag,
        quality.Icon,
    });

    /// <summary>
    /// Has one entry for each step up, so one fewer than MaxLevel. A MaxLevel of 1 gives an empty
    /// string, and 0 throws because the range's count is negative.
    /// </summary>
    private static string PerLevelUp(QualityDesign quality, Func<int, int> cost) =>
        string.Join(',', Enumerable.Range(1, quality.MaxLevel - 1).Select(cost));
}
