namespace Plunko.Dev.Content;

/// <summary>Writes the level maps.</summary>
public sealed class LevelBuilder : IContentBuilder
{
    public string Name => "levels";

    public void Build(ContentFiles files, ContentReport report)
    {
        MapFile.Write(files, FixedMaps.GuideName, FixedMaps.Guide());
        MapFile.Write(files, FixedMaps.RackName, FixedMaps.Rack());
    }
}
