/*
 * Copies the shipped art, tables and text to a temporary folder, spoils or adds something there
 * and looks for the fault that names it. xUnit makes a new instance for each case, so the
 * constructor gives each one a fresh copy and no damage carries over to the next. FaultsOf runs
 * the chosen checks on that copy with a single report and returns what they found.
 */
using Plunko.Dev;
using Plunko.Dev.Content;

namespace Plunko.Tests;

/// <summary>The checks on a copy of the shipped content with one thing spoiled.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly ContentFiles _files;

    public ContentCheckTests()
    {
        _files = new ContentFiles(_folder.Path);
        var shipped = new ContentFiles(Repository.ContentFolder);
        // No audio is copied, so the sound test meets a missing file without having to delete one.
        foreach (string file in ((string[])["art", "tables", "text"]).SelectMany(folder => shipped.List(folder, "*")))
            _files.Write(file, shipped.ReadText(file));
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("tables/Cues.json", "cues/1003_thumb", "cues/gone", "row 1003 names a missing picture \"cues/gone\"")]
    [InlineData("tables/Item.json", "Item_Hand", "Item_Foot", "row 2 names a missing term \"Item_Foot\"")]
    [InlineData("tables/DungeonChest.json", "|219,", "|299,", "names row 299 of tables/Item.json")]
    [InlineData("tables/PvpDropChest.json", ",100\"", "\"", "needs one cumulative percent for each entry")]
    [InlineData("tables/Robot.json", "\"Id\":2,", "\"Id\":12,", "row 12 breaks the numbering")]
    [InlineData("tables/Pvp.json", "]", "", "JSON")]
    [InlineData("text/de/economy.json", "\"Stake_1\"", "\"Stake_One\"", "\"Stake_1\" is missing")]
    [InlineData("text/es/economy.json", "Vida extra", "Vida {amount}", "\"Item_Hp\" has other placeholders")]
    [InlineData("art/icons/gold.svg", "id=\"gold\"", "id=\"lead\"", "refers to \"gold\"")]
    public void A_spoiled_file_is_named(string file, string good, string bad, string expected)
    {
        // Replace changes each occurrence: taking "]" out of Pvp.json leaves its array open, so it
        // no longer parses. If the good text were not found, the file would stay as it was and the
        // expected fault would not appear.
        _files.Write(file, _files.ReadText(file).Replace(good, bad, StringComparison.Ordinal));

        Assert.Contains(FaultsOf(new EconomyCheck(), new TermCheck(), new ArtCheck()), fault =>
            fault.StartsWith(file, StringComparison.Ordinal) && fault.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Misspelt_names_in_code_are_found_and_lookalikes_are_not()
    {
        _files.Write("code/Screen.cs", """
            Assets.Art("icons/gold"); Assets.Art("icons/glod"); Assets.Art("stakes/banner" + suffix); Send("text/plain");
            Localization.Get("Item_Hnad");
            Prefs.GetInt("Item_Count");
            """);

        // The list must match exactly, so the correct "icons/gold", the address that is joined to
        // a suffix, the argument of Send and the key given to Prefs have to pass without a fault.
        Assert.Equal(
            ["Screen.cs:1: there is no picture \"icons/glod\"", "Screen.cs:2: there is no term \"Item_Hnad\""],
            FaultsOf(new SourceCheck(_files.PathOf("code"))));
    }

    [Theory]
    [InlineData(0.99, 0.01, "leaves no headroom")]
    [InlineData(0.001, 0.01, "is out of level with the other sounds")]
    [InlineData(0.1, 1e-9, "clicks where it starts or ends")]
    public void A_bad_sound_is_named(double amplitude, double fade, string expected)
    {
        // The phase of 0.25 makes the tone start away from zero, so a fade as short as 1e-9 leaves
        // a jump at the edge, which is heard as a click.
        var tone = Signal.Of(0.2, time => amplitude * Signal.Sine(500 * time + 0.25)).Fade(fade, fade);
        _files.Write("audio/btnClick.wav", WavFile.Encode(tone));

        var faults = FaultsOf(new SoundCheck());
        Assert.Contains($"audio/btnClick.wav: {expected}", faults);
        Assert.Contains("audio/shibai_try again.wav: is missing", faults);
    }

    private IReadOnlyList<string> FaultsOf(params IContentCheck[] checks)
    {
        var report = new ContentReport();
        foreach (var check in checks)
            check.Check(_files, report);
        return report.Faults;
    }
}
