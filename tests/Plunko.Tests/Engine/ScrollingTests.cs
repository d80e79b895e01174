/*
 * Checks scrolling by drag, glide and wheel, and the reuse of cells in a RecyclingList. NumberList
 * is a small list whose cells show their item index and record it when pressed, so the tests can
 * compare the texts on screen with the range of items that should be in view.
 */
using Plunko.Game.Look;

namespace Plunko.Tests;

public class ScrollingTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [GameFact]
    public void ADragThatStartsOnAButtonScrollsGlidesAndComesBackFromTheEnd()
    {
        using var game = new HeadlessGame();
        var list = NumberList.Show(count: 30);

        game.Drag(Middle, Middle + new Vector2(0, 120));
        float released = list.Offset;
        game.Run(3);
        Assert.InRange(released, 110, 135);
        Assert.True(list.Offset > released + 50);
        Assert.False(list.IsMovedByPlayer);
        // The drag began on a cell's button, but once it scrolls the list the release no longer
        // counts as a click.
        Assert.Empty(list.Pressed);

        game.Drag(Middle, Middle - new Vector2(0, 600));
        // The drag pulls the list past its start. A negative offset is allowed only for a while
        // and springs back to exactly 0.
        Assert.True(list.Offset < 0);
        game.Run(2);
        Assert.Equal(0, list.Offset);
        Assert.Equal(1, list.NormalizedPosition);

        game.TurnWheel(Middle, -1000);
        game.Run(2);
        Assert.Equal(list.MaxOffset, list.Offset, 0.01f);
        game.Press("29");
        Assert.Equal([29], list.Pressed);
    }

    [GameTheory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void OnlyItemsInViewHaveCellsAndTheCellsAreReused(int lanes, bool isHorizontal)
    {
        using var game = new HeadlessGame();
        var list = NumberList.Show(count: 1000, lanes, isHorizontal);

        foreach (int line in (int[])[0, 1, 200, 7, 0])
        {
            list.ScrollTo(line * lanes);
            Assert.Equal(Enumerable.Range(line * lanes, 4 * lanes).Select(i => $"{i}"), game.TextsShown);
            Assert.Empty(game.TextFaults);
        }

        // Still the count of one view after five jumps: cells were filled anew, not added.
        Assert.Equal(4 * lanes, list.Content.Children.Count);

        list.ScrollTo(999);
        // The list stands at its far end, so shrinking it to two items also has to bring the
        // offset back.
        list.ResetItems(2);
        Assert.Equal(["0", "1"], game.TextsShown);
        list.ResetItems(0);
        Assert.Empty(game.TextsShown);
    }

    private sealed class NumberList : RecyclingList<NumberCell>
    {
        public List<int> Pressed { get; } = [];

        public static NumberList Show(int count, int lanes = 1, bool isHorizontal = false)
        {
            var list = new NumberList { CellSize = new Vector2(100), Gap = 10, Lanes = lanes, IsHorizontal = isHorizontal };
            Kit.Widget("List", 420, 420, list).Under(new Canvas()).ResetItems(count);
            return list;
        }

        protected override NumberCell CreateViewsHolder(int itemIndex)
        {
            var cell = new NumberCell();
            // Reads ItemIndex at the time of the press. Capturing itemIndex would report the
            // cell's first item after it has been reused for another.
            cell.With(cell.Label).OnClick(() => Pressed.Add(cell.ItemIndex)).Silent();
            return cell;
        }

        protected override void UpdateViewsHolder(NumberCell cell) => cell.Label.Value = $"{cell.ItemIndex}";
    }

    private sealed class NumberCell : ListCell
    {
        public Text Label { get; } = Kit.Label();
    }
}
