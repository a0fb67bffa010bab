namespace Engine.Services;

/// <summary>Analytics: a dependency check before use, then named events with optional parameters.</summary>
public interface IAnalytics
{
    /// <summary>Checks what the service needs; <paramref name="done"/> runs later, never inside this call.</summary>
    void CheckDependencies(Action<AnalyticsDependencyStatus> done);

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}

public enum AnalyticsDependencyStatus
{
    Available,
    Unavailable,
}

public readonly record struct AnalyticsParameter(string Name, string Value);
