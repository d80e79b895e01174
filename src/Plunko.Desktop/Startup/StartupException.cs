namespace Plunko.Desktop;

/// <summary>Something outside the game keeps it from starting. The message is one line, for the player.</summary>
public sealed class StartupException(string message, int exitCode = 1) : Exception(message)
{
    /// <summary>Tells the player, and yields the exit code.</summary>
    public int Report()
    {
        Console.Error.WriteLine($"Plunko cannot start: {Message}");
        return exitCode;
    }
}
