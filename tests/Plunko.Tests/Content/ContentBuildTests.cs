/*
 * Builds the economy tables and three sounds anew and compares them with the committed content,
 * which is only read. A last test starts a blank game and reads the cue and robot tables through
 * Config, so it judges the values the game itself works with.
 */
using Plunko.Dev;
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

/// <summary>The committed tables and sounds are what their sources give, and the tables keep their balance.</summary>
public sealed class ContentBuildTests
{
    private static readonly ContentFiles Shipped = new(Repository.ContentFolder);

    [Fact]
    public void The_economy_tables_are_up_to_date()
    {
        using var folder = new TemporaryFolder();
        var built = new ContentFiles(folder.Path);
        new EconomyBuilder().Build(built, new ContentReport());

        // Goes through the files just built, so a stored table that the builder does not make is
        // left out of the comparison.
        Assert.All(built.List("tables", "*"), file => Assert.Equal(built.ReadText(file), Shipped.ReadText(file)));
    }

    [Theory]
    [InlineData(AudioNameEnum.A2)]
    [InlineData(AudioNameEnum.sfx_pocket)]
    [InlineData(AudioNameEnum.bgmWin)]
    public void A_sound_comes_out_the_same_every_time(AudioNameEnum sound) =>
        Assert.Equal(File.ReadAllBytes(Shipped.PathOf(SoundBook.FileOf(sound))), WavFile.Encode(SoundBook.Render(sound)));

    [GameFact]
    public void The_campaign_hands_out_every_fragment_cue_and_a_robot_gains_nothing_from_the_same_cue()
    {
        using var game = TestGame.Blank();

        // A cue that no level hands out counts as level 0 and so fails against 10, 20 and on to
        // 200. The order of the rows counts too.
        var levels = Config.Cues.All.Where(cue => cue.FragmentId > 0)
            .Select(cue => CueUtils.CueIdToDungeonId(cue.Id, out int level) ? level : 0);
        Assert.Equal(Enumerable.Range(1, 20).Select(n => 10 * n), levels);

        var robot = Config.Robots.All.First(row => row.CueId == ItemId.FirstCue);
        Assert.Equal(5f, CueUtils.GetCueMaxVelocity(ItemId.FirstCue), 1e-5f);
        Assert.Equal(robot.MaxVelocity, CueUtils.GetCueMaxVelocity(ItemId.FirstCue), 1e-5f);
        Assert.Equal(robot.AimLineLenth, CueUtils.GetCueAimLineLength(ItemId.FirstCue), 1e-5f);
    }
}
