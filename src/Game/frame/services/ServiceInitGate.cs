namespace Game.Frame;

/// <summary>Becomes ready on the first frame on which the analytics, ad and games-service wrappers are all ready.</summary>
public sealed class ServiceInitGate : SingletonObject<ServiceInitGate>
{
    private bool initOk;

    public override void PreInit() { }

    public override void Init() { }

    public override void Release() { }

    protected override void Update()
    {
        if (initOk) return;
        if (!ManagerReadiness.IsReady<AnalyticsInit>() || !ManagerReadiness.IsReady<RewardedAdManager>() || !ManagerReadiness.IsReady<SocialManager>()) return;
        initOk = true;
        IsInitialized = true;
    }
}
