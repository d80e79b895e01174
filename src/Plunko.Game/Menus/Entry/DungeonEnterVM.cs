using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The level that the entry screen leads to, and the items that may be taken into it.</summary>
public sealed class DungeonEnterVM : ViewModel
{
    public DungeonEnterVM(int dungeonId, TaskCompletionSource? task = null)
    {
        DungeonCfg = Config.Dungeons.Get(dungeonId) ?? throw new ArgumentOutOfRangeException(nameof(dungeonId));
        int[] itemIds = [DungeonCfg.Item1, DungeonCfg.Item2, DungeonCfg.Item3];
        UsingItems = [.. itemIds.Select(Config.Items.Get).OfType<ItemModel>()];
        Task = task;
    }

    public int DungeonId => DungeonCfg.Id;
    public DungeonModel DungeonCfg { get; }
    public IReadOnlyList<ItemModel> UsingItems { get; }

    /// <summary>Completed when the screen closes.</summary>
    public TaskCompletionSource? Task { get; }
}
