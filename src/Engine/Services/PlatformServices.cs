using Engine.Core;

namespace Engine.Services;

/// <summary>
/// The platform services the game reads, per running world. Each starts as the desktop's local
/// implementation and can be replaced (tests put fakes in); a new world starts again from the defaults.
/// The local rewarded ad is counted down by the frame loop in unscaled time. Web addresses are opened
/// through <see cref="Engine.Hosting.Application.OpenUrl"/>, which uses <see cref="DesktopUrlOpener"/>.
/// </summary>
public static class PlatformServices
{
    /// <summary>The folder of the data directory that holds the local saved games.</summary>
    public const string CloudFolderName = "cloud";

    private static Set Current => World.Require().GetService<Set>();

    public static IRewardedAdService RewardedAds
    {
        get => Current.RewardedAds ??= NewLocalAds();
        set => Current.RewardedAds = Required(value);
    }

    public static IGamesService Games
    {
        get => Current.Games ??= new LocalGamesService(Path.Combine(World.Require().DataDirectory, CloudFolderName));
        set => Current.Games = Required(value);
    }

    public static IAnalytics Analytics
    {
        get => Current.Analytics ??= new LogAnalytics();
        set => Current.Analytics = Required(value);
    }

    public static ILocalNotifications Notifications
    {
        get => Current.Notifications ??= new LogNotifications();
        set => Current.Notifications = Required(value);
    }

    public static IShareService Share
    {
        get => Current.Share ??= new NoShareService();
        set => Current.Share = Required(value);
    }

    public static IPurchaseService Purchases
    {
        get => Current.Purchases ??= new SandboxPurchaseService();
        set => Current.Purchases = Required(value);
    }

    public static IScreenService Screen
    {
        get => Current.Screen ??= new DesktopScreenService();
        set => Current.Screen = Required(value);
    }

    /// <summary>The device's locale, read from the environment on first use; null when it names no language.</summary>
    public static DeviceLocale? Locale
    {
        get
        {
            Set set = Current;
            if (!set.LocaleRead) (set.Locale, set.LocaleRead) = (DeviceLocale.FromEnvironment(), true);
            return set.Locale;
        }
        set => (Current.Locale, Current.LocaleRead) = (value, true);
    }

    private static LocalRewardedAdService NewLocalAds()
    {
        World world = World.Require();
        var ads = new LocalRewardedAdService();
        world.AddFrameHook(FramePoint.AfterInput, () => ads.Advance(world.Clock.UnscaledDeltaTime));
        return ads;
    }

    private static T Required<T>(T service) where T : class => service ?? throw new ArgumentNullException(nameof(service));

    private sealed class Set
    {
        public IRewardedAdService? RewardedAds;
        public IGamesService? Games;
        public IAnalytics? Analytics;
        public ILocalNotifications? Notifications;
        public IShareService? Share;
        public IPurchaseService? Purchases;
        public IScreenService? Screen;
        public DeviceLocale? Locale;
        public bool LocaleRead;
    }
}
