namespace Plunko.Game.Framework;

/// <summary>
/// The rows of the other tables that a table's rules across tables weigh it on: those that will be in play beside it.
/// </summary>
/// <param name="Pool">The map pool's entries that may serve the campaign's levels.</param>
/// <param name="Levels">The campaign's levels that may be played on the pool's maps.</param>
public sealed record TablesToCome(
    Func<Task<IReadOnlyList<DungeonMapPoolModel>>> Pool, Func<Task<IReadOnlyList<DungeonModel>>> Levels)
{
    /// <summary>
    /// As a stored table is loaded. The levels load before the pool, and the pool in play now or the one that its next load
    /// keeps may serve them.
    /// </summary>
    public static TablesToCome AtLoad { get; } = new(PoolAtHand, () => Task.FromResult(Config.Dungeons.All));

    /// <summary>
    /// As they will be once a batch from the asset host is stored: its own tables in place of the stored ones, and the
    /// others as they are in play now or as their next load keeps them, since the batch does not reload them. Before the
    /// tables have first loaded, those in play are none, so the ones to come must be weighed too.
    /// </summary>
    /// <param name="batch">The rows of each table of the batch, by asset id.</param>
    public static TablesToCome After(IReadOnlyDictionary<string, IReadOnlyList<ConfigModel>> batch) => new(
        async () => In(batch, Config.DungeonMapPool) ?? await PoolAtHand(),
        async () => In(batch, Config.Dungeons) ?? await LevelsAtHand());

    /// <summary>As a stored batch is reloaded: its own tables as their loads keep them, and the others as they are.</summary>
    /// <param name="batch">The asset ids of the batch.</param>
    public static TablesToCome Reloading(IReadOnlyCollection<string> batch) => new(
        async () => batch.Contains(Config.DungeonMapPool.AssetId) ? await Config.DungeonMapPool.RowsToCome() : await PoolAtHand(),
        async () => batch.Contains(Config.Dungeons.AssetId) ? await Config.Dungeons.RowsToCome() : await LevelsAtHand());

    private static async Task<IReadOnlyList<DungeonModel>> LevelsAtHand() =>
        [.. await Config.Dungeons.RowsToCome(), .. Config.Dungeons.All];

    private static async Task<IReadOnlyList<DungeonMapPoolModel>> PoolAtHand() =>
        [.. await Config.DungeonMapPool.RowsToCome(), .. Config.DungeonMapPool.All];

    private static IReadOnlyList<T>? In<T>(IReadOnlyDictionary<string, IReadOnlyList<ConfigModel>> batch, ConfigList<T> table)
        where T : ConfigModel, new() =>
        batch.TryGetValue(table.AssetId, out var rows) ? [.. rows.Cast<T>()] : null;
}
