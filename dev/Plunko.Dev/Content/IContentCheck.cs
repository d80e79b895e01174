namespace Plunko.Dev.Content;

/// <summary>Examines the committed content and reports every fault with the file that holds it.</summary>
public interface IContentCheck
{
    /// <summary>The word that picks this check on the command line.</summary>
    string Name { get; }

    void Check(ContentFiles files, ContentReport report);
}
