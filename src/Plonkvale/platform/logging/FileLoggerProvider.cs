using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform;

/// <summary>
/// The game's log file: one line per entry ("2027-01-01T02:00:00Z info Plonkvale: text"), with an
/// exception's full text below its line (the player sees one line; the log keeps the details).
/// </summary>
public sealed class FileLoggerProvider(RollingFile file, LogLevel minimum = LogLevel.Information) : ILoggerProvider
{
    /// <summary>Log files roll over at this size; two older ones are kept.</summary>
    public const long MaxBytes = 512 * 1024;

    public const string FileName = "plonkvale.log";

    public RollingFile File => file;

    public static FileLoggerProvider InFolder(string folder, LogLevel minimum = LogLevel.Information) =>
        new(new RollingFile(System.IO.Path.Combine(folder, FileName), MaxBytes, 2), minimum);

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose() { }

    private sealed class FileLogger(FileLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= owner._minimum;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) { return; }
            var time = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
            var line = $"{time} {LevelName(logLevel)} {category}: {formatter(state, exception)}";
            if (exception is not null) { line += "\n" + exception; }
            owner.File.AppendLine(line);
        }

    }

    /// <summary>The four letters a log line names its level with ("warn", "fail").</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        _ => "crit",
    };

    private readonly LogLevel _minimum = minimum;
}
