using Engine.Core;
using Game.UI.Kit;

namespace Game.UI.Main.FirstRun;

/// <summary>The resource keys of the first-run screens, their definitions, and opening one under "TempCanvas".</summary>
public static class FirstRunScreens
{
    public const string SelectLanguageKey = "SelectLanguage";
    public const string UserAgreementKey = "UserAgreement";
    public const string CreateUserNameKey = "CreateUserName";

    /// <summary>The three screens, for the screen catalog.</summary>
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        new BuiltScreen(SelectLanguageKey, CanvasLayer.Temp, SelectLanguageTemplate.Build),
        new BuiltScreen(UserAgreementKey, CanvasLayer.Temp, UserAgreementTemplate.Build),
        new BuiltScreen(CreateUserNameKey, CanvasLayer.Temp, CreateUserNameTemplate.Build),
    ];

    /// <summary>Makes the screen of <paramref name="key"/> under "TempCanvas" (or under <paramref name="fallbackParent"/> when there is none), on top of what is there.</summary>
    public static GameObject Open(string key, Transform? fallbackParent = null)
    {
        ScreenCatalog.RegisterAll();
        return ScreenRegistry.Open(key, fallbackParent);
    }
}
