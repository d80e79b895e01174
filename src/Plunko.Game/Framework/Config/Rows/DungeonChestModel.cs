/*
 * Turns the Rewards text into item and amount pairs while parsing, and reports negative amounts
 * when the row is checked.
 */
using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>A campaign chest; chest k falls due after k intervals of levels.</summary>
public sealed class DungeonChestModel : ConfigModel
{
    public List<Reward> Rewards { get; set; } = [];

    public override IEnumerable<string> Faults(Func<string, bool> hasMap) =>
        TableRules.Negative([.. Rewards.Select(reward => ("reward of item " + reward.ItemId, reward.Amount))]);

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        // For example, "5,10|6,20" gives 10 of item 5 and 20 of item 6; empty pieces are dropped,
        // so a blank column gives no rewards.
        Rewards = [.. row.GetText(nameof(Rewards)).Split('|', StringSplitOptions.RemoveEmptyEntries).Select(ParseReward)];
    }

    private static Reward ParseReward(string text)
    {
        var (itemId, amount) = JObjectExtentions.ParsePair(text);
        return new Reward(itemId, amount);
    }
}
