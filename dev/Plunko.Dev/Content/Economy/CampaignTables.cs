using Plunko.Game.Framework;

namespace Plunko.Dev.Content;

/// <summary>The rows of the item, campaign chest and experience tables.</summary>
internal static class CampaignTables
{
    private const int ChestsPerCue = 2;
    private const int FirstChestGold = 200;
    private const int ChestGoldStep = 25;
    private const int ChestsPerExtraItem = 15;
    private const int PlayerLevels = 50;

    public static IEnumerable<object> Items() =>
    [
        BattleItem(ItemId.Hp, "Item_Hp", "items/hp", price: 150),
        BattleItem(ItemId.Hand, "Item_Hand", "items/hand", price: 250),
        BattleItem(ItemId.AimLine, "Item_AimLine", "items/aim_line", price: 100),
        new { Id = ItemId.Gold, Name = "Item_Gold", Icon = "icons/gold" },
        .. CueCatalog.FragmentCues.Select(cue =>
            new { Id = cue.FragmentId, Name = cue.Term, Icon = $"fragments/{cue.FragmentId}" }),
        .. CueCatalog.Cues.Select(cue => new { cue.Id, Name = cue.Term, Icon = cue.Thumb }),
    ];

    /// <summary>Every second chest completes a fragment cue, weakest first, so the campaign hands out all of them.</summary>
    public static IEnumerable<object> Chests() => Enumerable.Range(0, CueCatalog.FragmentCues.Length * ChestsPerCue)
        .Select(index => new
        {
            Id = index + 1,
            Rewards = string.Join('|', Rewards(index).Select(reward => $"{reward.ItemId},{reward.Amount}")),
        });

    /// <summary>Level 2 starts at 30, and each level takes 10 more than the one before.</summary>
    public static IEnumerable<object> Experience() =>
        Enumerable.Range(0, PlayerLevels).Select(done => new { Id = done + 1, Exp = 30 * done + 5 * done * (done - 1) });

    private static object BattleItem(int id, string term, string picture, int price) =>
        new { Id = id, Name = term, Icon = picture, Price = price, PocketFx = picture };

    private static IEnumerable<Reward> Rewards(int chest)
    {
        yield return new Reward(ItemId.Gold, FirstChestGold + ChestGoldStep * chest);
        yield return new Reward(ItemId.BattleItems[chest % ItemId.BattleItems.Count], 1 + chest / ChestsPerExtraItem);

        int next = chest / ChestsPerCue;
        var cue = CueCatalog.FragmentCues[next];
        yield return new Reward(cue.FragmentId, cue.FragmentAmount / ChestsPerCue);

        // Pays for levels 2 and 3 of the cue that was completed last.
        if (next > 0 && CueCatalog.FragmentCues[next - 1] is var last)
            yield return new Reward(last.FragmentId, last.Grade.FragmentUnit * (1 + chest % ChestsPerCue));
    }
}
