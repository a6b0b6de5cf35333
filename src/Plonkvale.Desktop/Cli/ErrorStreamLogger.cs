using Microsoft.Extensions.Logging;

namespace Plonkvale.Desktop.Cli;

/// <summary>
/// Writes warnings and errors as they happen, one line each, to a command's error stream (standard
/// error when run from a shell), so a tool run shows what the store set aside or could not save.
/// </summary>
internal sealed class ErrorStreamLogger(TextWriter error) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) { return; }
        lock (error) { error.WriteLine($"plonkvale: {(logLevel == LogLevel.Warning ? "warning" : "error")}: {formatter(state, exception)}"); }
    }

    public void Dispose()
    {
    }
}
