namespace Plonkvale.Platform;

/// <summary>The analytics service: custom events made of a name and a dictionary. A call may fail; callers ignore failures.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>Sends nothing.</summary>
public sealed class NoAnalytics : IAnalytics
{
    public static readonly NoAnalytics Instance = new();

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) { }
}
