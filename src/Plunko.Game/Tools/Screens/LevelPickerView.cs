/*
 * Holds the choice of a level as two indices: one into the tables, one into the numbers of the
 * chosen table. ListLevels fills the lists and sets the indices, and must run before a choice
 * means anything. A click on a cell comes back as a message with the cell's index; RecieveMsg
 * passes it to selectTable or selectLevelNum, which store it, refresh the cells and call OnChosen.
 * Subclasses place the pickers with Frame and LevelRow and read the result from Chosen.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>A screen on which a level is chosen, by its table and then by its number.</summary>
public abstract class LevelPickerView : ViewComp
{
    protected const float RowHeight = 84;

    private const float CellGap = 8;
    private const float TableListWidth = 132;
    private const float RibbonWidth = 500;
    private const float CentredRibbonWidth = 440;

    private readonly ObjSingleMoveTemplate<TableScrollView> m_tableTemplate;
    private readonly ObjSingleMoveTemplate<LevelNumScrollView> m_numTemplate;
    /// <summary>
    /// Both indices below count from zero. The level index is a position among the numbers of the
    /// selected table, so it must be checked whenever the table changes.
    /// </summary>
    private List<string> m_tableDataList = [];
    private Dictionary<string, List<string>> m_levelDataDict = [];
    private int m_selectTableIndex;
    private int m_selectLevelIndex;

    protected LevelPickerView()
    {
        // Leaves a gap on both sides of the cell: 132 - 2 * 8 = 116 wide.
        m_tableTemplate = Picker<TableScrollView>(freshTableItem, new Vector2(TableListWidth - 2 * CellGap, 176), isRow: false);
        m_numTemplate = RowPicker<LevelNumScrollView>(freshNumItem, cellWidth: 92);
        TableRail = Kit.Panel(TableListWidth + 20, 808,
            Kit.Number("Editor_Table", 26, TableListWidth).Tinted(Theme.Gold).Top(14),
            InWell(m_tableTemplate, TableListWidth, 738).Bottom(14));
    }

    /// <summary>Null when there is nothing to choose from.</summary>
    protected LevelName? Chosen =>
        Numbers.Count == 0 ? null : new LevelName(m_tableDataList[m_selectTableIndex], Numbers[m_selectLevelIndex]);

    /// <summary>
    /// Follows the selected table, so it gives another list as soon as the table index changes, and
    /// an empty one when there are no tables.
    /// </summary>
    private List<string> Numbers => m_tableDataList.Count == 0 ? [] : m_levelDataDict[m_tableDataList[m_selectTableIndex]];

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId == MsgId.ui_mobileEditor_switchTable)
            selectTable((int)objs[0]);
        else if (msgId == MsgId.ui_mobileEditor_switchLevelNum)
            selectLevelNum((int)objs[0]);
    }

    protected static ObjSingleMoveTemplate<TCell> RowPicker<TCell>(Action<int, TCell> fresh, float cellWidth)
        where TCell : PickerCell, new() =>
        Picker(fresh, new Vector2(cellWidth, RowHeight - 2 * CellGap), isRow: true);

    protected static Image InWell(ScrollView picker, float width, float height = RowHeight) =>
        Kit.Well(width, height, Kit.Widget("Picker", 0, 0, picker).Fill(2));

    protected static Text RowTitle(string term) => Kit.Number(term, 26).Tinted(Theme.Gold).Sized(100, RowHeight);

    private Image TableRail { get; }

    /// <summary>
    /// Turns a position counted from the screen's left edge into one counted from its middle: 400
    /// on a screen 1000 wide becomes -100.
    /// </summary>
    private static readonly float TableX = EditorScene.TableCentre.X - Screen.Width / 2;

    /// <summary>
    /// Set by Frame, which therefore has to run before ShowTableRoom.
    /// </summary>
    private Image _ribbon = null!;

    /// <summary>The ribbon and the close button above the table, and the list of tables on its right.</summary>
    protected RectNode Frame(Text title, Action onClose) => Kit.Group(
        _ribbon = Kit.Ribbon(title, RibbonWidth).Top(8, x: TableX),
        Kit.CloseButton(onClose).TopRight(46, 18),
        TableRail.TopRight(12, 118));

    /// <summary>
    /// Without a table the list of tables goes, and the ribbon moves to the middle, narrower, to keep clear of the close
    /// button.
    /// </summary>
    protected void ShowTableRoom(bool shown)
    {
        TableRail.Node.Active = shown;
        var ribbon = _ribbon.RectNode;
        (ribbon.AnchoredPosition, ribbon.SizeDelta) = (
            ribbon.AnchoredPosition with { X = shown ? TableX : 0 },
            ribbon.SizeDelta with { X = shown ? RibbonWidth : CentredRibbonWidth });
    }

    protected Image LevelRow(float width) => InWell(m_numTemplate, width);

    /// <summary>Lists the levels among the names, with <paramref name="current"/> chosen if it is one of them.</summary>
    protected void ListLevels(IEnumerable<string> names, LevelName? current = null)
    {
        // OfType drops the names that could not be parsed into a level, and Distinct folds equal
        // ones into one.
        var tables =
            names.Select(LevelName.Parse).OfType<LevelName>().Distinct().ToLookup(name => name.Table, name => name.Number);
        m_tableDataList = [.. tables.Select(table => table.Key)];
        // Numbers are sorted as text, character by character, so "10" comes before "9" but after
        // "09". The tables keep the order in which they first appear among the names.
        m_levelDataDict = tables.ToDictionary(table => table.Key, table => table.Order(StringComparer.Ordinal).ToList());
        // FindIndex gives -1 for a level that is not listed or not given, and Max turns that into
        // the first entry. The table comes first because Numbers depends on it.
        m_selectTableIndex = Math.Max(0, m_tableDataList.FindIndex(table => table == current?.Table));
        m_selectLevelIndex = Math.Max(0, Numbers.FindIndex(number => number == current?.Number));

        RegisterMsg(MsgId.ui_mobileEditor_switchTable, MsgId.ui_mobileEditor_switchLevelNum);
        m_tableTemplate.FreshAll(m_tableDataList.Count);
        m_tableTemplate.ScrollTo(m_selectTableIndex, Align.Center);
        freshNums();
    }

    /// <summary>
    /// Called after a click on a table or a number, not by ListLevels, so a subclass shows the
    /// first choice itself when it opens.
    /// </summary>
    protected virtual void OnChosen() { }

    private static ObjSingleMoveTemplate<TCell> Picker<TCell>(Action<int, TCell> fresh, Vector2 cellSize, bool isRow)
        where TCell : PickerCell, new() =>
        new(fresh) { IsHorizontal = isRow, CellSize = cellSize, Gap = CellGap, PaddingStart = CellGap, PaddingEnd = CellGap };

    /// <summary>
    /// The picker counts its items from 1 and the lists count from 0, so item 1 shows entry 0. The
    /// cell keeps the zero-based index and sends it back when it is clicked.
    /// </summary>
    private void freshTableItem(int item, TableScrollView cell) =>
        cell.Fresh(item - 1, item - 1 == m_selectTableIndex, m_tableDataList[item - 1]);

    private void freshNumItem(int item, LevelNumScrollView cell) =>
        cell.Fresh(item - 1, item - 1 == m_selectLevelIndex, Numbers[item - 1]);

    private void freshNums()
    {
        m_numTemplate.FreshAll(Numbers.Count);
        m_numTemplate.ScrollTo(m_selectLevelIndex, Align.Center);
    }

    private void selectTable(int index)
    {
        Select(m_tableTemplate, ref m_selectTableIndex, index);
        // Numbers already belongs to the new table here. The position is kept if that table is
        // long enough; position 4 in a table of three levels falls back to 0.
        if (m_selectLevelIndex >= Numbers.Count)
            m_selectLevelIndex = 0;
        freshNums();
        OnChosen();
    }

    private void selectLevelNum(int index)
    {
        Select(m_numTemplate, ref m_selectLevelIndex, index);
        OnChosen();
    }

    private static void Select<TCell>(ObjSingleMoveTemplate<TCell> picker, ref int selected, int index)
        where TCell : PickerCell, new()
    {
        (int before, selected) = (selected, index);
        // The new index is stored before this, because the fresh callbacks compare each cell with
        // it. Going from 0 to 3 refreshes item 1, which loses its highlight, and item 4, which
        // gains it.
        picker.FreshItem(before + 1);
        picker.FreshItem(index + 1);
    }
}
