namespace Plunko.Engine;

/// <summary>The engine log. It may be written from any thread; listeners are called on the writer's thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogChannel.Info, message, ""));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogChannel.Warning, message, ""));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogChannel.Error, message, Environment.StackTrace));

    public static void Exception(Exception failure) =>
        Written?.Invoke(new LogEntry(LogChannel.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString()));

    /// <summary>Runs game code on the frame loop's behalf: a failure is logged and the loop goes on.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }
}
