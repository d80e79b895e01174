/*
 * Creates ten level nodes once and rebinds them whenever the list gives the page other rows.
 * SetData picks route and landscape by page index, places and binds the nodes, and then draws the
 * road as far as their states allow. While a win waits in MainPanelController, the page shows it
 * as not yet happened, and the effect methods reveal it. OnRecycle has to run before the cell
 * serves another page.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>One page of the map: a landscape, its road and ten levels.</summary>
public sealed partial class DungeonListItem : ListCell
{
    private readonly Image _scenery = Kit.Icon(null, 0).Fill();
    private readonly PathLine _line = Kit.Widget("Line", 0, 0, new PathLine()).BottomLeft();
    private readonly Text _landName = Kit.Number("", 26, maxWidth: 244).Tinted(Theme.Gold).At(0, 9);
    private readonly Image _signpost = Kit.Picture("map/sign", 290, 84);
    private readonly Image _clouds = Kit.Picture("map/clouds", Screen.Width, 300).Top();
    private readonly DungeonNode[] _dungeonNodes;
    private readonly EffectPool _effectPool;

    private DungeonModel[] _dungeons = [];
    private MapRoute _route = null!;

    public DungeonListItem(EffectPool effectPool)
    {
        _effectPool = effectPool;
        _dungeonNodes = [.. Enumerable.Range(0, MapRoute.LevelsPerPage)
            .Select(_ => Kit.Widget("Level", DungeonNode.Size, DungeonNode.Size, new DungeonNode()))];
        this.With([_scenery, _line, _signpost.With(_landName), _clouds, .. _dungeonNodes]);
    }

    public float LineProgress => _line.Progress;

    /// <param name="rows">The page's levels: fewer than ten where the map ends.</param>
    public void SetData(int pageIndex, DungeonModel[] rows, bool isHighest)
    {
        (_dungeons, _route) = (rows, MapRoute.Of(pageIndex));
        (_scenery.Sprite, _landName.Term) = (Assets.Art(MapRoute.SceneryOf(pageIndex)), MapRoute.NameOf(pageIndex));
        // Clouds hide the way on only where the listed levels stop short of the campaign's end.
        // The rows must not be empty.
        _clouds.Node.Active = isHighest && rows[^1].Next > 0;
        Put(_signpost, _route.Signpost);

        foreach (var (index, node) in _dungeonNodes.Index())
        {
            node.Node.Active = index < rows.Length;
            Put(node, _route.LevelAt(index));
            if (index < rows.Length)
                Bind(node, rows[index], isFirst: pageIndex == 0 && index == 0);
        }

        // While an unlock is pending, PlayDungeonEffect sets the highlight later in the flow
        // instead.
        if (MainPanelController.NewUnlockedDungeon == 0)
            Highlight(DataBase.Dungeon.LastOpenedDungeonId);
        _line.Follow(_route);
        // Reads the node states, so it must follow the loop that binds them.
        _line.Progress = ProgressReached();
    }

    public DungeonNode? GetDungeonNodeById(int levelId) =>
        _dungeonNodes.ElementAtOrDefault(GetDungeonNodeIndexByDungeonId(levelId));

    public void OnRecycle()
    {
        // SetData does not clear the halo and pin, so they would stay on the node when it shows
        // another level.
        Array.ForEach(_dungeonNodes, node => node.StopDungeonFx());
        _line.Node.KillTweens();
        RectNode.KillTweens();
    }

    /// <summary>
    /// Turns road coordinates, which count from the bottom left corner, into offsets from the
    /// page's middle: the first level's Y of 112 becomes 112 - 552 = -440.
    /// </summary>
    private static void Put(IWidget part, Vector2 spot) => part.At(spot.X - Screen.Width / 2f, spot.Y - MapRoute.PageHeight / 2);

    // A win that the after-level flow has yet to show is left for it to reveal.
    private static void Bind(DungeonNode node, DungeonModel row, bool isFirst)
    {
        node.SetData(row);
        if (Constants.IsTestMode || row.Id == MainPanelController.CurrentPassedDungeon)
            node.SetState(DungeonNodeState.Opened);
        else if (row.Id == MainPanelController.NewUnlockedDungeon)
            node.SetState(DungeonNodeState.Undef);
        else if (DataBase.Dungeon.GetDungeonState(row.Id, out var state))
            node.SetData(row, state);
        else if (isFirst)
            node.SetState(DungeonNodeState.Opened);
    }

    private int GetDungeonNodeIndexByDungeonId(int levelId) => Array.FindIndex(_dungeons, row => row.Id == levelId);

    /// <summary>
    /// Inactive nodes are skipped, as they may still hold a state from a fuller page.
    /// </summary>
    private int GetLastOpenIndex() =>
        Array.FindLastIndex(_dungeonNodes, node => node.Node.Active && node.DungeonState != DungeonNodeState.Undef);

    private float ProgressReached()
    {
        int last = GetLastOpenIndex();
        // Only a full page can lead on. Its tenth level, index 9, lies at step 160 of 192, and the
        // road covers the rest once the level after it is open or passed.
        bool leadsOn = last == MapRoute.LevelsPerPage - 1
            && DataBase.Dungeon.GetDungeonState(_dungeons[last].Next, out var next) && (next.IsOpened || next.IsPass);
        return last < 0 ? 0 : leadsOn ? 1 : _route.ProgressAt(last);
    }
}
