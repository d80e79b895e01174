namespace Plunko.Desktop;

/// <summary>
/// Says once that the logs cannot be written, on standard error with the data folder's other refusals; the game plays
/// on without them. Once for all the logs, since they lie in one folder and fail together.
/// </summary>
public sealed class LogTrouble(TextWriter error)
{
    private int _isTold;

    public static LogTrouble OnStandardError { get; } = new(Console.Error);

    public void Tell(string path, Exception failure)
    {
        if (Interlocked.Exchange(ref _isTold, 1) != 0)
            return;

        string folder = Path.GetDirectoryName(path) ?? path;
        string line = $"Plunko cannot write its logs in {folder}, and plays on without them: {failure.Message}";
        error.WriteLine(line.ReplaceLineEndings(" "));
    }
}
