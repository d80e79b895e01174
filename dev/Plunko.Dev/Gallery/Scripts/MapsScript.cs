using Plunko.Dev.Content;

namespace Plunko.Dev.Gallery;

/// <summary>The contact sheets of the map pool.</summary>
public sealed class MapsScript : IGalleryScript
{
    public void Run(Studio studio) => MapSheets.Draw(new ContentFiles(Repository.ContentFolder), studio.Add);
}
