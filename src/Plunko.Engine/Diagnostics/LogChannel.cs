/*
 * Sorts log entries by kind; LogEntry.IsFailure counts Error and Exception as failures.
 */
namespace Plunko.Engine;

public enum LogChannel
{
    Info,
    Warning,
    Error,
    Exception,
}
