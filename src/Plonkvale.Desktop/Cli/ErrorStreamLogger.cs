using Microsoft.Extensions.Logging;

namespace Plonkvale.Desktop.Cli;

/// <summary>
/// Writes log entries as they happen, one line each, to the error stream: for a command (the
/// simulator) "plonkvale: warning: text", warnings and errors only, so a tool run shows what the
/// store set aside or could not save; for the game "warn: Plonkvale[0] text", from the level asked
/// for, with an exception's text on the same line. Written by hand: the console logger of the
/// logging library costs the game's start 30 to 60 ms to set up.
/// </summary>
internal sealed class ErrorStreamLogger(TextWriter error, LogLevel minimum = LogLevel.Warning, bool withCategory = false) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(ErrorStreamLogger owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= owner._minimum;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) { return; }
            var text = formatter(state, exception);
            var line = owner._withCategory
                ? OneLine($"{Plonkvale.Platform.FileLoggerProvider.LevelName(logLevel)}: {category}[{eventId.Id}] {text}{(exception is null ? "" : " " + exception)}")
                : $"plonkvale: {(logLevel == LogLevel.Warning ? "warning" : "error")}: {text}";
            lock (owner._error) { owner._error.WriteLine(line); }
        }

        private static string OneLine(string text) => text.Replace("\r\n", " ", StringComparison.Ordinal).Replace('\n', ' ');
    }

    private readonly TextWriter _error = error;
    private readonly LogLevel _minimum = minimum;
    private readonly bool _withCategory = withCategory;
}
