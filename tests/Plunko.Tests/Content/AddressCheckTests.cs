/*
 * Runs AddressCheck on a copy of the shipped content that lacks two pictures, with one source file
 * that names a good and a misspelt prefab, and compares the whole list of faults in order.
 */
using Plunko.Dev;
using Plunko.Dev.Content;

namespace Plunko.Tests;

public sealed class AddressCheckTests
{
    [Fact]
    public void A_prefab_that_is_misspelt_or_has_lost_its_picture_is_named()
    {
        using TemporaryFolder content = new(), source = new();
        ContentFiles shipped = new(Repository.ContentFolder), files = new(content.Path);
        foreach (string file in shipped.List("", "*").Except(["art/cues/1203.svg", "art/map/page_20.svg"]))
            files.Write(file, File.ReadAllBytes(shipped.PathOf(file)));
        new ContentFiles(source.Path).Write("Marks.cs", """Pick("Prefabs/cueChecker"); Pick("Prefabs/cueChequer");""");

        var report = new ContentReport();
        new AddressCheck(source.Path).Check(files, report);

        // One missing cue picture gives two faults, since cues/1203 and UIcues/1203 both depend on
        // it.
        Assert.Equal(
            ["art/map/page_20.svg", "Prefabs/cueChequer", "cues/1203", "UIcues/1203"],
            report.Faults.Select(fault => fault.Split(':')[0]));
    }
}
