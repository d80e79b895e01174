/*
 * Carries one message to the log's listeners; Info and Warning leave StackTrace empty.
 */
namespace Plunko.Engine;

public readonly record struct LogEntry(LogChannel Channel, string Message, string StackTrace)
{
    public bool IsFailure => Channel is LogChannel.Error or LogChannel.Exception;
}
