/*
 * Pins the exact results of the formatting, scrambling, digest, JSON and file helpers. The last
 * test alone creates a `HeadlessGame`, and reads the written file back from its data folder.
 */
using System.Text.Json;
using CsCheck;
using Plunko.Game.Framework;

namespace Plunko.Tests;

public class UtilityTests
{
    /// <summary>
    /// Digits after the first decimal are cut: 10099 is 10.099 thousand and shows as 10K, 10100 as
    /// 10.1K. 9999 still shows in full.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5")]
    [InlineData(9999, "9999")]
    [InlineData(10099, "10K")]
    [InlineData(10100, "10.1K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1234567, "1.2M")]
    [InlineData(999999999, "1B")]
    [InlineData(int.MaxValue, "2.1B")]
    public void GoldIsShortenedAndNeverRoundedUp(int gold, string text) => Assert.Equal(text, Utility.FormatGold(gold));

    /// <summary>
    /// Hours do not wrap at a day: 360000 / 3600 = 100, so the field grows to three digits.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    public void CountdownsShowHoursMinutesAndSeconds(long seconds, string text) => Assert.Equal(text, Utility.FormatHMS(seconds));

    [Fact]
    public void AScrambledMapReadsBackAndACutOneIsRefused()
    {
        // Random texts must come back unchanged. Below, a scrambled text that lacks its last
        // character has to throw instead of yielding part of a map.
        Gen.String[Gen.Char['\n', '\u0400']].Sample(text => FileUtility.ReStrEncryption(FileUtility.StrEncryption(text)) == text);
        Assert.Equal("{}", FileUtility.ReStrEncryption("kAA~"));
        Assert.Throws<FormatException>(() => FileUtility.ReStrEncryption("kAA"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void DigestsAreLowerCaseHexadecimal(string input, string digest) =>
        Assert.Equal(digest, EncryptUtils.Md5Encrypt(input));

    [Fact]
    public void CollectionsKeepTheirWrappedForms()
    {
        Assert.Equal("""{"items":[1,2]}""", JsonUtils.ArrayToJsonString(JsonUtils.ArrayFromJson<int>("[1, 2]")));
        Assert.Equal([3], JsonUtils.FromJsonString<int>("""{"items":[3]}"""));
        Assert.Equal([4], JsonSerializer.Deserialize<Serialization<int>>("""{"target":[4]}""")!.ToList());

        // The second key has no value, so it is dropped, and both lists are written with one
        // entry.
        var uneven = JsonSerializer.Deserialize<Serialization<string, int>>("""{"keys":["a","b"],"values":[1]}""");
        Assert.Equal("""{"keys":["a"],"values":[1]}""", JsonSerializer.Serialize(uneven));
    }

    [GameFact]
    public void CollectedLinesAreWrittenWhenTheirGroupEnds()
    {
        using var game = new HeadlessGame();
        // A line collected before `Start` is lost. `End` adds its own line too, even after the
        // group has ended, as with `c`.
        FileMgr.Instance.FileInfoCollect("shots", "dropped", FileInfoState.Collect);
        FileMgr.Instance.FileInfoCollect("shots", "", FileInfoState.Start);
        FileMgr.Instance.FileInfoCollect("shots", "a", FileInfoState.Collect);
        FileMgr.Instance.FileInfoCollect("shots", "b", FileInfoState.End);
        FileMgr.Instance.FileInfoCollect("shots", "c", FileInfoState.End);

        Assert.Equal("a\nb\nc\n", FileUtility.ReadAll(Path.Combine(game.DataFolder, "records", "shots")));
    }
}
