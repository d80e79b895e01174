using System.Text.Json;
using Plunko.Dev;
using Plunko.Dev.Soak;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Tests;

/// <summary>How "soak assets" changes a file, and that its judge fails what no level can be played on.</summary>
public sealed class AssetSoakTests
{
    private const string Map = "10_03_001";

    /// <summary>With one field that fits, each change lands on it, and a change that nothing fits is none.</summary>
    [Theory]
    [InlineData(Mutation.Zero, """{"p":{"x":0}}""")]
    [InlineData(Mutation.Negative, """{"p":{"x":-0.5}}""")]
    [InlineData(Mutation.Tiny, """{"p":{"x":1E-30}}""")]
    [InlineData(Mutation.NaN, """{"p":{"x":NaN}}|{"p":{"x":"NaN"}}""")]
    [InlineData(Mutation.Infinity, """{"p":{"x":Infinity}}|{"p":{"x":-Infinity}}|{"p":{"x":"Infinity"}}|{"p":{"x":"-Infinity"}}""")]
    [InlineData(Mutation.Huge, """{"p":{"x":1E+30}}|{"p":{"x":2147483648}}|{"p":{"x":3.4E+38}}|{"p":{"x":1E+39}}""")]
    [InlineData(Mutation.Missing, """{"p":{}}|{}""")]
    [InlineData(Mutation.Duplicate, """{"p":{"x":0.5,"x":0.5}}|{"p":{"x":0.5},"p":{"x":0.5}}""")]
    [InlineData(Mutation.EmptyList, "")]
    public void AChangeLandsOnAFieldThatItFits(Mutation mutation, string expected)
    {
        var made = Enumerable.Range(0, 40)
            .Select(seed => MutatedFile.Draw("""{"p":{"x":0.5}}""", mutation, new Random(seed))?.Json ?? "")
            .Distinct();

        Assert.Equal(expected.Split('|').Order(), made.Order());
    }

    /// <summary>A table writes lists of numbers as texts; a change in a row says which row, so that its level is opened.</summary>
    [Fact]
    public void AListInATextIsEmptiedAndTheRowIsKnown()
    {
        var changed = MutatedFile.Draw("""[{"Id":1,"Balls":""},{"Id":2,"Balls":"3,4"}]""", Mutation.EmptyList, new Random(1))!;

        Assert.Equal(("""[{"Id":1,"Balls":""},{"Id":2,"Balls":""}]""", 1), (changed.Json, changed.Row));
    }

    /// <summary>Every shipped map passes on its table at the size it is played at, so that the judge fails only what the content never does.</summary>
    [Fact]
    public void EveryShippedMapIsSoundOnItsTable()
    {
        var faults = Directory.EnumerateFiles(Path.Combine(Repository.ContentFolder, "levels"), "*.txt").SelectMany(file =>
        {
            string map = Path.GetFileNameWithoutExtension(file);
            var level = LevelFiles.ParseLevel(FileUtility.ReStrEncryption(File.ReadAllText(file).Trim()), map);
            float scale = map == DungeonModel.PvpDungeon.BattleCfg ? GameDefine.MatchBallScale : GameDefine.G_fStaticBallScaleOriValue;
            return TableJudge.OfMap(level, ShippedTable(level.common), scale).Select(fault => $"{Path.GetFileName(file)} {fault}");
        });

        Assert.Empty(faults);
    }

    /// <summary>A map that an earlier run stored fails the judge, whether the game's rules refuse it or take it.</summary>
    [Theory]
    [InlineData("\"x\":0.45,", "\"x\":NaN,")]
    [InlineData("\"radius\":0.03,", "\"radius\":1e6,")]
    [InlineData("\"x\":0.45,\"y\":0.93", "\"x\":0,\"y\":-0.2")]
    public void AStoredMapThatNoLevelCanBePlayedOnIsAFault(string shipped, string broken)
    {
        using var folder = new TemporaryFolder();
        string json = FileUtility.ReStrEncryption(File.ReadAllText(Path.Combine(Repository.ContentFolder, $"levels/{Map}.txt")).Trim());
        Assert.Contains(shipped, json);
        Directory.CreateDirectory(folder.Path + "/patch");
        File.WriteAllText(folder.Path + "/patch/m.txt", FileUtility.StrEncryption(ReplaceFirst(json, shipped, broken)));
        File.WriteAllText(folder.Path + "/patch/asset-version.json", JsonSerializer.Serialize(new
        {
            items = new[] { new AssetItemModel(Map, Constants.AssetTypeMap, "/m.txt", 9) },
        }));

        var (faults, isTaken, _) = Isolation.Run(
            AssetSitting.Sit, (folder.Path, (string?)null, 1, Map, ServedAssets.MapKind, new[] { LevelIds.First }));

        Assert.True(isTaken);
        Assert.Contains(faults, fault => fault.Contains($"the data folder holds a map {Map}", StringComparison.Ordinal));
    }

    private static battleCommonConfig ShippedTable(string name) =>
        LevelFiles.ParseTable(File.ReadAllText(Path.Combine(Repository.ContentFolder, $"levels/{name}.json")), name);

    private static string ReplaceFirst(string text, string what, string with)
    {
        int at = text.IndexOf(what, StringComparison.Ordinal);
        return text[..at] + with + text[(at + what.Length)..];
    }
}
