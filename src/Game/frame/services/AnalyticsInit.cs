using Engine.Diagnostics;
using Engine.Services;

namespace Game.Frame;

/// <summary>
/// Starts the analytics service on its first frame. It reports ready once the service's dependency check has
/// answered, whatever the answer (and also when the check cannot be asked), so start-up never waits on analytics.
/// The answer may come from a thread of the service.
/// </summary>
public sealed class AnalyticsInit : SingletonObject<AnalyticsInit>
{
    public override void PreInit() { }

    public override void Init()
    {
        try
        {
            PlatformServices.Analytics.CheckDependencies(status =>
            {
                if (status != AnalyticsDependencyStatus.Available)
                    Log.Error($"analytics: dependencies are not available ({status}); the game goes on without analytics");
                IsInitialized = true;
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("analytics: the dependency check could not be started; the game goes on without analytics", e);
            IsInitialized = true;
        }
    }

    public override void Release() { }
}
