using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The ad code's error lines: one "ERROR: " line, on the log as a warning and on the trace.</summary>
internal static class AdLog
{
    public static void Error(Engine engine, string text)
    {
        var line = "ERROR: " + text;
        engine.Services.TraceSink?.Invoke(line);
        engine.Log.LogWarning("{Line}", line);
    }
}
