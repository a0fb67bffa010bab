using Engine.Core;
using Game.Frame;

namespace Game.UI.Main.FirstRun;

/// <summary>The resource keys of the first-run screens, their templates, and opening one under "TempCanvas".</summary>
public static class FirstRunScreens
{
    public const string SelectLanguageKey = "SelectLanguage";
    public const string UserAgreementKey = "UserAgreement";
    public const string CreateUserNameKey = "CreateUserName";

    private static readonly OnceGuard registration = new();

    /// <summary>Registers the three templates once per process.</summary>
    public static void Register()
    {
        if (!registration.TryEnter()) return;
        Templates.Register(SelectLanguageKey, SelectLanguageTemplate.Build);
        Templates.Register(UserAgreementKey, UserAgreementTemplate.Build);
        Templates.Register(CreateUserNameKey, CreateUserNameTemplate.Build);
    }

    /// <summary>Makes the screen of <paramref name="key"/> under "TempCanvas" (or under <paramref name="fallbackParent"/> when there is none), on top of what is there.</summary>
    public static GameObject Open(string key, Transform? fallbackParent = null)
    {
        Register();
        return Templates.Instantiate(key, FirstRunKit.TempCanvasOr(fallbackParent));
    }
}
