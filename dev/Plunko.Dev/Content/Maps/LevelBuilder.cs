/*
 * Generates the campaign maps in memory, clears the stored level files, then writes the guide, the
 * rack, the trick lesson and the campaign maps, followed by the solutions and the two tables that
 * list them.
 */
namespace Plunko.Dev.Content;

/// <summary>Writes the level maps, their winning lines, the level table and the map pool.</summary>
public sealed class LevelBuilder : IContentBuilder
{
    public string Name => "levels";

    public void Build(ContentFiles files, ContentReport report)
    {
        // Comes before the deletion, so that a failure while making the campaign leaves the stored
        // maps in place.
        var maps = CampaignMaker.MakeAll();
        foreach (string stale in files.List("levels", "*.txt"))
            File.Delete(files.PathOf(stale));

        MapFile.Write(files, FixedMaps.GuideName, FixedMaps.Guide());
        MapFile.Write(files, FixedMaps.RackName, FixedMaps.Rack());
        var (lessonMap, lessonAim) = TrickLesson.Make();
        var lesson = new CampaignMap(CampaignPlan.LessonSlot, TrickLesson.Name, lessonMap, lessonAim, Hp: 1, Line: []);
        MapFile.Write(files, lesson.Name, lesson.Level);
        foreach (var map in maps)
            MapFile.Write(files, map.Name, map.Level);

        SolutionFile.Write(files, maps);
        files.WriteTable(CampaignRows.PoolTable, CampaignRows.Pool(maps));
        files.WriteTable(CampaignRows.LevelTable, CampaignRows.Levels(maps, lesson));
        // Counts the campaign's own maps, without the guide, the rack or the lesson.
        report.Count("campaign maps", maps.Count);
    }
}
