using Plunko.Game.Battle;

namespace Plunko.Game.Framework;

/// <summary>
/// Campaign level ids count on from <see cref="Origin"/>; the player sees only the number past it, so level 10012 is
/// level 12. The guide level and the match level keep their negative ids.
/// </summary>
public static class LevelIds
{
    public const int Origin = GameDefine.levelOriginIndex;
    public const int First = Origin + 1;

    /// <summary>Ids below this are the numbers that saves of earlier versions held.</summary>
    public const int OldLast = Origin - 1;

    public static int IdOf(int number) => Origin + number;

    /// <returns>The number that the player sees; 0 for no level, as before any level was opened.</returns>
    public static int NumberOf(int id) => id > Origin ? id - Origin : 0;

    /// <summary>Whether an id stands in the campaign's range, which the level table must keep to.</summary>
    public static bool IsCampaign(int id) => id > Origin && id < 2 * Origin;

    /// <summary>The id that an earlier version's save meant by a level number; anything else is kept.</summary>
    public static int FromOld(int id) => id is >= 1 and <= OldLast ? IdOf(id) : id;
}
