using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The pages of the map as a recycling list, the highest first.</summary>
public sealed class DungeonListView : RecyclingList<DungeonListItem>
{
    /// <summary>The map keeps a level where this one of a page stands while the page rests on the bottom of the view.</summary>
    public const int CentredLevel = 4;

    private const int PagesPreparedAhead = 2;

    private EffectPool _effectPool = null!;
    private DungeonModel[][] _dataSet = [];

    public DungeonListView() => CellSize = new Vector2(Screen.Width, MapRoute.PageHeight);

    /// <summary>A level's place in the campaign, from 0; -1 for a level that has no row.</summary>
    public static int RowOf(int levelId) => Config.Dungeons.All.ToList().FindIndex(row => row.Id == levelId);

    public void SetPool(EffectPool pool) => _effectPool = pool;

    /// <summary>Lists the campaign up to a level.</summary>
    public void SetItems(int endLevelId)
    {
        _dataSet = [.. Config.Dungeons.All.TakeWhile(row => row.Id <= endLevelId).Chunk(MapRoute.LevelsPerPage)];
        ResetItems(_dataSet.Length);
    }

    /// <summary>The page that holds a level, when it is in view.</summary>
    public DungeonListItem? GetDungeonItemById(int levelId) =>
        VisibleCells.FirstOrDefault(page => page.GetDungeonNodeById(levelId) != null);

    /// <summary>The <see cref="ScrollView.Offset"/> that brings a level into the middle of the view.</summary>
    public float OffsetOf(int levelId)
    {
        var (page, index) = Math.DivRem(Math.Max(RowOf(levelId), CentredLevel), MapRoute.LevelsPerPage);
        var route = MapRoute.Of(page);
        float climbed = page * MapRoute.PageHeight + route.LevelAt(index).Y - route.LevelAt(CentredLevel).Y;
        return Math.Clamp(MaxOffset - climbed, 0, MaxOffset);
    }

    protected override DungeonListItem CreateViewsHolder(int itemIndex) => new(_effectPool);

    protected override void UpdateViewsHolder(DungeonListItem cell)
    {
        int page = Count - 1 - cell.ItemIndex;
        cell.SetData(page, _dataSet[page], isHighest: cell.ItemIndex == 0);

        // A landscape takes several frames to paint, so those that may come next are begun now.
        for (int near = Math.Max(page - PagesPreparedAhead, 0); near <= page + PagesPreparedAhead && near < Count; near++)
            Assets.Art(MapRoute.SceneryOf(near))?.Prepare(CellSize);
    }

    protected override void OnBeforeRecycleOrDisableViewsHolder(DungeonListItem cell) => cell.OnRecycle();
}
