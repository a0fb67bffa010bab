using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Services;

/// <summary>The desktop's analytics: always available, and every event becomes one log line.</summary>
public sealed class LogAnalytics : IAnalytics
{
    /// <summary>Answers "available" at the start of the next frame, on the main thread.</summary>
    public void CheckDependencies(Action<AnalyticsDependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        MainThread.Post(() => done(AnalyticsDependencyStatus.Available));
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        string details = parameters.Length == 0
            ? ""
            : " (" + string.Join(", ", parameters.Select(p => p.Name + "=" + p.Value)) + ")";
        Log.Info("analytics event " + name + details);
    }
}
