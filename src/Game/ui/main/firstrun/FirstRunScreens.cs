using Engine.Core;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Main.FirstRun;

/// <summary>The resource keys of the first-run screens, their templates, and opening one under "TempCanvas".</summary>
public static class FirstRunScreens
{
    public const string SelectLanguageKey = "SelectLanguage";
    public const string UserAgreementKey = "UserAgreement";
    public const string CreateUserNameKey = "CreateUserName";

    private static readonly OnceGuard registration = new();

    /// <summary>Registers the three screens once per process.</summary>
    public static void Register()
    {
        if (!registration.TryEnter()) return;
        ScreenRegistry.Register(new BuiltScreen(SelectLanguageKey, CanvasLayer.Temp, SelectLanguageTemplate.Build));
        ScreenRegistry.Register(new BuiltScreen(UserAgreementKey, CanvasLayer.Temp, UserAgreementTemplate.Build));
        ScreenRegistry.Register(new BuiltScreen(CreateUserNameKey, CanvasLayer.Temp, CreateUserNameTemplate.Build));
    }

    /// <summary>Makes the screen of <paramref name="key"/> under "TempCanvas" (or under <paramref name="fallbackParent"/> when there is none), on top of what is there.</summary>
    public static GameObject Open(string key, Transform? fallbackParent = null)
    {
        Register();
        return ScreenRegistry.Open(key, fallbackParent);
    }
}
