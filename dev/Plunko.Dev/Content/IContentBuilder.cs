namespace Plunko.Dev.Content;

/// <summary>Generates one family of content files. The same sources must give the same bytes on every run.</summary>
public interface IContentBuilder
{
    /// <summary>The word that picks this builder on the command line.</summary>
    string Name { get; }

    void Build(ContentFiles files, ContentReport report);
}
