namespace Plunko.Desktop;

/// <summary>Writes the engine's log to logs/game.log in the data folder, and its failures to the console as well.</summary>
internal sealed class GameLog : IDisposable
{
    private readonly CappedLog file;
    private string lastFailure = "";

    public GameLog(string dataFolder)
    {
        file = new CappedLog(Path.Combine(dataFolder, "logs", "game.log"));
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        file.Add($"{entry.Channel} {entry.Message}\n{entry.StackTrace}");

        // A fault in an update comes sixty times a second.
        if (entry.IsFailure && Interlocked.Exchange(ref lastFailure, entry.Message) != entry.Message)
            Console.Error.WriteLine(entry.Channel == LogChannel.Exception ? entry.StackTrace : entry.Message);
    }
}
