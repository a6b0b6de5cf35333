/*
 * Records each log call in two lists, one with the exception and one without, whatever its level.
 * As its own provider it hands itself out for every category, so all messages land in the same
 * lists.
 */
using Microsoft.Extensions.Logging;

namespace Plonkvale.Tests.Store;

/// <summary>Keeps what the store logs so a test can count the warnings.</summary>
public sealed class ListLogger : ILogger, ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => this;

    public void Dispose()
    {
    }

    public List<(LogLevel Level, string Message, Exception? Exception)> WithExceptions { get; } = [];

    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    /// <summary>
    /// Filtered anew on each enumeration, so later entries show up too; errors and critical
    /// messages count as warnings.
    /// </summary>
    public IEnumerable<string> Warnings =>
        Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        Entries.Add((logLevel, formatter(state, exception)));
        WithExceptions.Add((logLevel, formatter(state, exception), exception));
    }
}
