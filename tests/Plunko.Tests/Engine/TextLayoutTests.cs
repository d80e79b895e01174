/*
 * Checks how TextBlock breaks and shrinks text, how labels and rows react to a change of language,
 * and which layout faults the survey in HeadlessGame reports. The first test calls TextBlock.Fit
 * directly; the others put widgets on a canvas and read TextsShown and TextFaults.
 */
using Plunko.Game.Look;

namespace Plunko.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// Wrapping is tried before shrinking: 120 by 80 holds two lines at size 30, while a height of
    /// 50 keeps the two lines but makes them smaller. A word too wide for the box is not broken,
    /// even at its hyphen.
    /// </summary>
    [Theory]
    [InlineData("Pot the black", 400, 40, false, "Pot the black", false)]
    [InlineData("Pot the black", 120, 80, true, "Pot the|black", false)]
    [InlineData("Pot the black", 120, 80, false, "Pot the black", true)]
    [InlineData("Pot the black", 120, 50, true, "Pot the|black", true)]
    [InlineData("Pot\n\nblack", 400, 200, false, "Pot||black", false)]
    [InlineData("Die Queue-Größenänderung", 200, 200, true, "Die|Queue-Größenänderung", true)]
    public void TextWrapsAtSpacesAndShrinksOnlyWhenItMust(
        string text, float width, float height, bool wraps, string lines, bool shrinks)
    {
        var block = TextBlock.Fit(text, FontWeight.SemiBold, 30, new Vector2(width, height), wraps);

        Assert.Equal(lines, string.Join('|', block.Lines));
        Assert.Equal(shrinks, block.FontSize < 30);
        Assert.True(block.Size.X <= width && block.Size.Y <= height && !block.Overflows);
    }

    [GameFact]
    public void ATermFollowsTheLanguageAndItsRowMakesRoom()
    {
        using var game = new HeadlessGame();
        var (term, literal) = (Kit.Label("Switch_Off"), Kit.Label("Switch_Off"));
        // Setting Value turns the label into plain text, so it stays as written when the language
        // changes.
        literal.Value = "Switch_On";
        var hidden = Kit.Box(500, 10).Hidden();
        var row = Kit.Row(gap: 10, term, hidden, literal).Under(new Canvas());

        Localization.Language = "de";
        Assert.Equal(["Aus", "Switch_On"], game.TextsShown);
        // The texts change at once, but the row takes its new width only in the next step.
        game.Step();
        // Just one gap of 10, since the hidden box takes neither its 500 nor a gap of its own.
        Assert.Equal(term.Block.Size.X + 10 + literal.Block.Size.X, row.Size.X, 0.01f);
        Assert.Equal(term.RectNode.ScreenRect.Right + 10, literal.RectNode.ScreenRect.X, 0.01f);
    }

    [GameFact]
    public void TheSurveyReportsFaultsOfTextThatIsNotCovered()
    {
        using var game = new HeadlessGame();
        var canvas = new Canvas().With(
            Kit.Label("Far too long for its box", maxWidth: 100).Top(),
            Kit.Label("Edge").Left(-20),
            Kit.Label("One"),
            Kit.Label("Two"));

        // Collection demands exactly these faults in this order, so the overlap of One and Two
        // must be reported once, not from both sides.
        Assert.Collection(
            game.TextFaults,
            fault => Assert.Contains("is cramped", fault),
            fault => Assert.Contains("off the screen", fault),
            fault => Assert.Contains("overlaps \"Two\"", fault));

        canvas.With(Kit.Dialog("Title", Kit.Label("Three")));
        // Gives the dialog time to open; after that the labels beneath it count as covered, and
        // their faults are gone.
        game.Run(0.5);
        Assert.Equal(["Three", "Title"], game.TextsShown);
        Assert.Empty(game.TextFaults);
    }
}
