using System.Xml.Linq;
using Plunko.Game.Menus;

namespace Plunko.Dev.Content;

/// <summary>Paints the pages of the campaign map, each as one opaque picture so that it is cheap to scroll.</summary>
public sealed class SceneryBuilder : IContentBuilder
{
    public string Name => "scenery";

    public void Build(ContentFiles files, ContentReport report)
    {
        var sheet = XElement.Load(Path.Combine(Repository.Root, "dev", "Plunko.Dev", "Content", "Scenery", "Props.svg"));
        for (int page = 0; page < MapRoute.Landscapes; page++)
        {
            files.Write(ArtCheck.FileOf(MapRoute.SceneryOf(page)), new Landscape(page, new PropBox(sheet)).Paint());
            report.Count("landscapes");
        }
    }
}
