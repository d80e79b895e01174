/*
 * Reads an item's texts and price from columns named after its properties, then lets Faults report
 * a price below zero; a missing price reads as 0 and passes that check, as 0 is not negative.
 */
using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>Something the bag can hold; see <see cref="ItemId"/> for the ids.</summary>
public sealed class ItemModel : ConfigModel
{
    public string Name { get; set; } = "";
    public string Icon { get; set; } = "";
    public int Price { get; set; }
    public string PocketFx { get; set; } = "";

    public override IEnumerable<string> Faults(Func<string, bool> hasMap) => TableRules.Negative((nameof(Price), Price));

    public override void Parse(JsonElement row)
    {
        base.Parse(row);
        Name = row.GetText(nameof(Name));
        Icon = row.GetText(nameof(Icon));
        Price = row.GetInt32(nameof(Price));
        PocketFx = row.GetText(nameof(PocketFx));
    }
}
