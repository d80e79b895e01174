/*
 * Tests how level and table files are read, whether the stored tables are what TableMaker gives,
 * how balls run into the pockets, and which faults LevelCheck and RepeatCheck report. Shipped is
 * the committed content and is only read; the tests that spoil files work on a copy in a temporary
 * folder. There the order is copy, damage, check, and then the report is compared with what was
 * expected. The pocket tests instead play shots on a HeadlessTable made from a staged map.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Plunko.Dev;
using Plunko.Dev.Content;
using Plunko.Dev.Shots;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>The level and table files: their format, the pockets and the rack, and the check that guards them.</summary>
public sealed class LevelContentTests
{
    private static readonly ContentFiles Shipped = new(Repository.ContentFolder);

    [Theory]
    [InlineData("wall")]
    [InlineData("pocket")]
    [InlineData("innerOval")]
    [InlineData("outterOval")]
    [InlineData("eighthCamera")]
    [InlineData("safeArea")]
    public void A_table_file_without_a_record_names_itself_and_the_record(string record)
    {
        var json = JsonNode.Parse(Shipped.ReadText("levels/common10.json"))!.AsObject();
        // This record may be absent, and parsing then gives null. It stays out for the second
        // parse, so the failure below comes from the named record alone.
        json.Remove("recoverArea");
        Assert.Null(LevelFiles.ParseTable(json.ToJsonString(), "common10").recoverArea);

        json.Remove(record);
        var failure = Assert.Throws<InvalidDataException>(() => LevelFiles.ParseTable(json.ToJsonString(), "common10"));
        Assert.Equal($"File \"common10\" lacks the record \"{record}\"", failure.Message);
    }

    /// <summary>
    /// A ball list that holds only null counts as lacking the record. In the last case the unknown
    /// key is not what gets reported, but the missing "common".
    /// </summary>
    [Theory]
    [InlineData("", "is missing or empty")]
    [InlineData("{\"ball\":[", "cannot be read")]
    [InlineData("{\"common\":\"common10\",\"ball\":[null]}", "lacks the record \"ball\"")]
    [InlineData("{\"ball\":[{}],\"unknown\":1}", "lacks the record \"common\"")]
    public void A_broken_level_file_names_itself(string json, string expected) => Assert.StartsWith(
        $"File \"10_03_001\" {expected}",
        Assert.Throws<InvalidDataException>(() => LevelFiles.ParseLevel(json, "10_03_001")).Message,
        StringComparison.Ordinal);

    [Fact]
    public void The_table_files_are_up_to_date_and_read_back_as_written() => Assert.All(TableShapes.All, shape =>
    {
        // Only whitespace at the end of the file is forgiven. The stored text must equal what the
        // maker gives now, and must come out unchanged when it is read and written again.
        string stored = Shipped.ReadText(TableFileBuilder.FileOf(shape.AssetName)).TrimEnd();
        Assert.Equal(stored, LevelFiles.ToJson(TableMaker.Make(shape)));
        Assert.Equal(stored, LevelFiles.ToJson(LevelFiles.ParseTable(stored, shape.AssetName)));
    });

    [Theory]
    [InlineData(GameDefine.G_fStaticBallScaleOriValue)]
    [InlineData(GameDefine.MatchBallScale)]
    public void A_ball_along_the_cushion_passes_the_middle_pocket_and_drops_in_the_corner(float scale)
    {
        // The centre lies one scaled radius and another 0.001 short of x = 0.6, so the ball runs
        // beside that line with the same narrow gap at either scale.
        Vector2 start = new(0.6f - MapFile.BallRadius * scale - 0.001f, -0.5f);
        var table = new HeadlessTable(MapFile.Staged(MapFile.Create(TableShapes.Standard, [start])), scale);

        // A pot is a pair of ball and pocket. Ball 0 must end in pocket 6, and a drop into the
        // middle pocket on the way would give a different pair.
        Assert.Equal([(0, 6)], table.Shoot(new(0, 2), Vector2.Zero, 5).Pots);
    }

    [Fact]
    public void Every_pocket_takes_a_ball_from_within_thirty_degrees_of_its_axis() => Assert.All(TableShapes.All, shape =>
    {
        var level = MapFile.Staged(MapFile.Create(shape, [Vector2.Zero]));
        var table = new HeadlessTable(level, shape.BallScale);
        // Each pocket is tried along its axis and from 30 degrees to either side.
        foreach (var (pocket, off) in level.pocket.SelectMany(pocket => new[] { (pocket, -30), (pocket, 0), (pocket, 30) }))
        {
            var outward = Planar.Direction(pocket.rotation.Z + off);
            // The 0.05 is measured along the axis itself and the 0.2 along the turned direction.
            // As the shot goes back against the turned direction, the three lines cross at the
            // point 0.05 in front of the pocket.
            table.Place(0, pocket.pos.XY() + Planar.Direction(pocket.rotation.Z) * 0.05f + outward * 0.2f);
            Assert.Equal([(0, pocket.pocketId)], table.Shoot(-outward * 3, Vector2.Zero, 5).Pots);
        }
    });

    [Fact]
    public void No_jitter_makes_two_balls_of_the_rack_overlap()
    {
        // Lists each ball at two spots, at rest and pushed 0.005 the way the switch gives. A ball
        // in the default arm has no way to go, so its two spots are the same.
        var extremes = (
            from ball in MapFile.Load(Shipped, FixedMaps.RackName).ball
            let way = ball.id switch
            {
                1 or 9 or 4 or 13 => -Vector2.UnitX,
                12 or 3 or 15 or 5 => Vector2.UnitX,
                11 => -Vector2.UnitY,
                7 or 6 or 10 => Vector2.UnitY,
                _ => Vector2.Zero,
            }
            from jitter in new[] { 0, 0.005f }
            select (ball.id, Spot: ball.pos.XY() + way * jitter)).ToList();

        // Spots with the same id are skipped, or a ball would be measured against its own other
        // spot, at most 0.005 away.
        float closest = extremes.Min(a => extremes.Where(b => b.id != a.id).Min(b => Vector2.Distance(a.Spot, b.Spot)));
        // Two radii at match scale is where balls touch, so anything less is an overlap. The upper
        // bound fails a rack that lies too loosely.
        Assert.InRange(closest, 2 * MapFile.BallRadius * TableShapes.Match.BallScale, 0.07f);
    }

    [Fact]
    public void The_check_names_each_spoiled_map()
    {
        using var folder = new TemporaryFolder();
        var files = new ContentFiles(folder.Path);
        foreach (string file in Shipped.List("levels", "*").Concat(Shipped.List("tables", "Dungeon_*")))
            files.Write(file, Shipped.ReadText(file));

        Spoil("10_03_007", level => level.ball[1].pos = level.ball[2].pos + new Vector3(0.05f, 0, 0));
        Spoil("10_03_002", level => level.ball[0].pos.X = 0.59f);
        Spoil("00_03_001", level => level.ball[0].pos.X += 0.1f);
        // Swaps the ids and leaves the positions alone, so the foul comes from which ball is which
        // and not from where they lie.
        Spoil("10_03_004", level => (level.ball[1].id, level.ball[2].id) = (level.ball[2].id, level.ball[1].id));
        Spoil("10_01_005", level => level.hitParams.direction.X += 0.05f);
        Spoil(FixedMaps.GuideName, level => level.hitParams.hitPoint.X += 0.05f);
        Spoil("10_00_001", level => level.hitParams.hitPoint.X += 0.05f);
        File.Delete(files.PathOf("levels/02_03_001.txt"));
        const string levels = "tables/Dungeon_ABDifficult_MapPool.json";
        // The lazy group runs from "Hp":5 to the nearest empty ValidPockets after it and is put
        // back as $1. Both must stand on one line, as the dot does not match a line break. The
        // count of 1 in Replace limits the change to the first match.
        var first = new Regex("\"Hp\":5,(.*?)\"ValidPockets\":\"\"");
        files.Write(levels, first.Replace(files.ReadText(levels), "\"Hp\":0,$1\"ValidPockets\":\"1,7\"", 1));
        // Dropping the last character leaves an odd number of them, which the stored form does not
        // allow.
        files.Write("levels/10_03_006.txt", files.ReadText("levels/10_03_006.txt")[..^1]);
        var matchTable = JsonNode.Parse(files.ReadText("levels/common20.json"))!;
        // One spoiled pocket gives two faults, for the table file and for the rack map that takes
        // its pockets from it.
        matchTable["pocket"]![0]!["radius"] = 0;
        files.Write("levels/common20.json", matchTable.ToJsonString());

        var report = new ContentReport();
        new LevelCheck().Check(files, report);

        // 10_03_001 is listed though its own file is untouched: the row of level 10001 now allows
        // pocket 7, which the table of that map lacks.
        string[] expected =
        [
            "10_03_007.txt: balls 1 and 2 lie on each other", "10_03_002.txt: ball 0 lies in a cushion",
            "00_03_001.txt: its recorded line does not clear", "10_03_004.txt: its recorded line fouls on level 10006",
            "10_01_005.txt: its recorded line does not clear", "10_00_000.txt: its recorded line does not clear",
            "10_00_001.txt: its recorded line does not clear",
            "02_03_001.txt: ", "10_03_006.txt: A stored level map must have an even number of characters",
            "10_03_001.txt: level 10001 allows pocket 7, which the table of map \"10_03_001\" does not have",
            "common20.json: has a pocket 1 without a size", $"{FixedMaps.RackName}.txt: has a pocket 1 without a size",
        ];
        // Only the start of a fault is compared, so for the deleted 02_03_001 any message will do.
        Assert.All(expected, fault =>
            Assert.Contains(report.Faults, found => found.StartsWith($"levels/{fault}", StringComparison.Ordinal)));
        Assert.Contains($"{levels}: row 10001 has Hp 0, where a level needs 1 to 99", report.Faults);
        // The comparison also runs the other way: the files named must be exactly these, so a
        // fault on an unspoiled map fails the test. Repeats are dropped, as one file may have
        // several faults.
        Assert.Equal(
            expected.Select(fault => "levels/" + fault.Split(':')[0]).Append(levels).Distinct().Order(),
            report.Faults.Select(fault => fault.Split(':')[0]).Distinct().Order());

        void Spoil(string map, Action<battleConfig> change)
        {
            // Reads from the copy, where the text has to go through ReStrEncryption before it can
            // be parsed. MapFile.Write then stores the changed level under the same name.
            var level = LevelFiles.ParseLevel(FileUtility.ReStrEncryption(files.ReadText(MapFile.FileOf(map))), map);
            change(level);
            MapFile.Write(files, map, level);
        }
    }

    [Fact]
    public void The_check_names_a_map_that_the_campaign_brings_back_within_ten_levels()
    {
        using var folder = new TemporaryFolder();
        var files = new ContentFiles(folder.Path);
        foreach (string file in Shipped.List("tables", "*").Append("remote-config.json"))
            files.Write(file, Shipped.ReadText(file));

        // The third pool entry is the first's map again: every player who stays at the first difficulty meets it twice.
        var pool = JsonNode.Parse(files.ReadText("tables/Dungeon_MapPool.json"))!.AsArray();
        // A JsonNode can have only one parent, so the text is taken out and assigned; assigning
        // the node of the first entry itself would throw.
        pool[2]!["MapCfg"] = pool[0]!["MapCfg"]!.GetValue<string>();
        files.Write("tables/Dungeon_MapPool.json", pool.ToJsonString());

        var report = new ContentReport();
        new RepeatCheck().Check(files, report);

        string map = pool[0]!["MapCfg"]!.GetValue<string>();
        // On this path entry 0 of the pool is level 10002 and entry 2 is level 10004, two levels
        // apart and so well within ten.
        Assert.Contains($"Dungeon_MapPool: on the path \"steady\" level 10004 is played on {map}, which level 10002 was played on", report.Faults);
        // Other paths may report the repeat as well, but no fault may concern another map.
        Assert.All(report.Faults, fault => Assert.Contains($" on {map}, ", fault, StringComparison.Ordinal));
    }
}
