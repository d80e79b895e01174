using Plunko.Desktop;

namespace Plunko.Tests;

public class StartupTests
{
    [Fact]
    public void OneGameAtATimeHoldsAFolderAndLetsGoWhenItEnds()
    {
        using var folder = new TemporaryFolder();
        using (DataFolder.Claim(folder.Path))
            Assert.Contains("another game", Refusal(() => DataFolder.Claim(folder.Path)).Line);

        using var next = DataFolder.Claim(folder.Path);
    }

    // Each ends the program with one line for the player and a code that no crash gives.
    [Theory]
    [InlineData("--speed", 2, "--speed")]
    [InlineData("--asset-url ftp://example.org", 2, "http or https")]
    [InlineData("--server-list", 2, "--server-list")]
    [InlineData("--data-dir /dev/null/plunko", 1, "cannot be written")]
    public void ABadStartIsRefusedInOneLine(string arguments, int exitCode, string words)
    {
        var (line, code) = Refusal(() => CommandLine.Run(arguments.Split(' '), options => DataFolder.Claim(options.DataFolder).Dispose()));

        Assert.Equal(exitCode, code);
        Assert.Contains(words, line);
        Assert.DoesNotContain('\n', line);
    }

    // The player reads the message after a word of our own; the code is what the program exits with.
    private static (string Line, int Code) Refusal(Action start)
    {
        var refused = Assert.Throws<StartupException>(start);
        return (refused.Message, refused.Report());
    }
}
