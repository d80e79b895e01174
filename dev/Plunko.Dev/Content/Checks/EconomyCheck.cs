/*
 * Audits the tables for items, cues, levels, chests and opponents against each other and against
 * the pictures and terms. Check runs one Audit, whose methods each chain rules onto a TableAudit
 * for a table. The item and cue audits are fields because several methods refer to them; the other
 * tables are opened where they are needed, with a referenced table before the one that names it.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Content;

/// <summary>Every row, picture and term that the economy tables name exists, and their figures keep the game's rules.</summary>
public sealed class EconomyCheck : IContentCheck
{
    private const string BadOdds = "needs one cumulative percent for each entry, rising to 100";

    /// <summary>
    /// Suffixes added to a chest's model name; the empty one stands for the picture under the bare
    /// name, so each chest needs four pictures.
    /// </summary>
    private static readonly string[] ChestLayers = ["", "_body", "_lid", "_lid_open"];

    public string Name => "economy";

    public void Check(ContentFiles files, ContentReport report)
    {
        var audit = new Audit(files, report);
        audit.Items();
        audit.Cues();
        audit.Campaign();
        audit.Matches();
    }

    /// <summary>
    /// Cumulative odds: [20, 60, 100] fits three entries and gives them 20, 40 and 40 percent. A
    /// repeated value such as [20, 20, 100] fails, since its second entry could never be drawn. An
    /// empty list fails too, even for no entries.
    /// </summary>
    private static bool AreOdds(List<int> percents, int entries) =>
        percents.Count == entries
        && percents is [> 0, ..] and [.., 100]
        && percents.Zip(percents.Skip(1)).All(pair => pair.First < pair.Second);

    private sealed class Audit(ContentFiles files, ContentReport report)
    {
        private readonly HashSet<string> _terms = Terms.Names(files);
        private readonly TableAudit<ItemModel> _items = new(Config.Items, files, report);
        private readonly TableAudit<CueModel> _cues = new(Config.Cues, files, report);

        /// <summary>
        /// Ids from FirstFragment up to but not including FirstCue are kept for fragments, so an
        /// item in that range must be the fragment of some cue. An empty PocketFx means no effect
        /// and is not looked up as a picture.
        /// </summary>
        public void Items() => _items
            .Contains([.. ItemId.BattleItems, ItemId.Gold])
            .Says(_terms, item => item.Name)
            .Shows(item => item.PocketFx == "" ? [item.Icon] : [item.Icon, item.PocketFx])
            .Each(item => item.Id is < ItemId.FirstFragment or >= ItemId.FirstCue || IsFragment(item.Id), "belongs to no cue");

        public void Cues()
        {
            var qualities = Open(Config.CueQualitys)
                .Says(_terms, quality => quality.Description)
                .Shows(quality => [quality.Icon]);
            // A cue is also an item under the same id, so it needs a row in both tables, and a
            // second item row if it has a fragment. Only the first cue may lack both a price and a
            // fragment amount.
            _cues.Contains(ItemId.FirstCue, CueUtils.G_VipCueId)
                .RefersTo(qualities, cue => [cue.Quality])
                .RefersTo(_items, cue => cue.FragmentId > 0 ? [cue.Id, cue.FragmentId] : [cue.Id])
                .Shows(cue => [cue.CuePic, cue.CueThumb])
                .Each(cue => cue.Id == ItemId.FirstCue || cue.Price > 0 || cue.FragmentAmount > 0, "cannot be obtained");

            var qualitiesV2 = Open(Config.CueQualitys_v2).Shows(quality => [quality.Icon]);
            Open(Config.Cues_v2).RefersTo(qualitiesV2, cue => [cue.Quality]).Shows(cue => [cue.CuePic]);
        }

        public void Campaign()
        {
            var dungeons = Open(Config.Dungeons);
            // Levels refer to their own table through Prev and Next. Zero means none, as at the
            // two ends of the campaign or in an item slot that offers nothing, so it is filtered
            // out before the lookup.
            dungeons.RefersTo(dungeons, level => new[] { level.Prev, level.Next }.Where(id => id > 0))
                .RefersTo(_items, level => new[] { level.Item1, level.Item2, level.Item3 }.Where(id => id > 0));

            Open(Config.DungeonChests).NumberedFromOne()
                .Each(chest => chest.Rewards.Count > 0 && chest.Rewards.All(reward => reward.Amount > 0), "has an empty reward")
                .RefersTo(_items, chest => chest.Rewards.Select(reward => reward.ItemId));

            var levels = Open(Config.Exps).NumberedFromOne();
            // Each row is compared with all rows of a lower id, so the order in the file does not
            // matter. Equal figures fail: with 100, 250, 250 the third level is reported.
            levels.Each(level => levels.Rows.All(lower => lower.Id >= level.Id || lower.Exp < level.Exp), "does not rise");
        }

        public void Matches()
        {
            var chests = Open(Config.PvpChests)
                .Says(_terms, chest => chest.Name)
                .Shows(chest => ChestLayers.Select(layer => chest.Model + layer))
                .Each(chest => chest.MinGold <= chest.MaxGold, "has its gold range backwards");
            // The percents belong to the chests by position, so both lists must have the same
            // length.
            var chestDrops = Open(Config.PvpDropChests)
                .RefersTo(chests, drop => drop.Chests)
                .Each(drop => AreOdds(drop.Probabilities, drop.Chests.Count), BadOdds);
            var fragmentDrops = Open(Config.PvpDropFragments)
                .Each(drop => drop.Fragments.All(IsFragment), "drops a fragment of no cue")
                .Each(drop => AreOdds(drop.Probabilities, drop.Fragments.Count), BadOdds);

            // A stake names one row of each drop table, and those rows lead on to the chests and
            // fragments. LoseCup is added with its sign: a loss of five cups is -5, and 0 passes.
            Open(Config.PvpLevels).NumberedFromOne()
                .RefersTo(chestDrops, stake => [stake.DropChests])
                .RefersTo(fragmentDrops, stake => [stake.DropFragments])
                .Says(_terms, stake => $"Stake_{stake.Id}")
                .Shows(stake => [$"stakes/{stake.Id}", $"stakes/banner_{stake.Id}"])
                .Each(stake => stake.LoseCup <= 0, "gives cups for a loss: LoseCup is signed");
            Open(Config.Robots).NumberedFromOne()
                .RefersTo(_cues, robot => [robot.CueId])
                .Shows(robot => [$"avatars/opponent_{robot.Id}"]);
        }

        /// <summary>
        /// Reads the cue table rather than the item's number, so a fragment counts only if a cue
        /// names it.
        /// </summary>
        private bool IsFragment(int itemId) => _cues.Rows.Any(cue => cue.FragmentId == itemId);

        private TableAudit<T> Open<T>(ConfigList<T> table) where T : ConfigModel, new() => new(table, files, report);
    }
}
