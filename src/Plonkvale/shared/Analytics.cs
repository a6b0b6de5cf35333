using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Sends the game's analytics events; a failing service is ignored and the game goes on.</summary>
public static class Analytics
{
    public static void Send(Engine engine, string name, string key, int value)
    {
        try
        {
            engine.Services.Analytics.LogEvent(name, new Dictionary<string, object> { [key] = value });
        }
        catch (Exception e)
        {
            engine.Trace($"analytics event '{name}' not sent: {e.Message}");
        }
    }
}
