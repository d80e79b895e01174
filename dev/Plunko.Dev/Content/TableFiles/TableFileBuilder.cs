/*
 * Turns each shape in TableShapes.All into JSON through TableMaker and names the file after the
 * shape, so two shapes with one Index would share a file.
 */
using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>Writes the file of every table shape.</summary>
public sealed class TableFileBuilder : IContentBuilder
{
    public string Name => "table-files";

    public static string FileOf(string assetName) => $"levels/{assetName}.json";

    public void Build(ContentFiles files, ContentReport report)
    {
        foreach (var shape in TableShapes.All)
        {
            files.Write(FileOf(shape.AssetName), LevelFiles.ToJson(TableMaker.Make(shape)) + "\n");
            report.Count("table files");
        }
    }
}
