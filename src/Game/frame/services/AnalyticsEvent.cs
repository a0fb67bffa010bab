/*
 * Passes each checked event name straight to the platform's analytics service.
 */
using Engine.Services;

namespace Game.Frame;

/// <summary>Logs named analytics events.</summary>
public static class AnalyticsEvent
{
    public static void LogEvent(string name)
    {
        // Null or empty throws; a whitespace-only name passes.
        ArgumentException.ThrowIfNullOrEmpty(name);
        PlatformServices.Analytics.LogEvent(name);
    }
}
