using Game.UI.Kit;

namespace Game.UI.Main.Settings;

/// <summary>The settings popup and the popups it opens, for the screen catalog.</summary>
public static class SettingScreens
{
    public const string ChangeLanguageKey = "ChangeLanguage";
    public const string CouponPopupKey = "CouponPopup";

    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        SettingPopup.Definition,
        ChangeLanguage.Definition,
        CouponPopup.Definition,
        ChangeUserName.Definition,
        RatingPopup.Definition,
    ];
}
