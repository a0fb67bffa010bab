using GameStruct;

namespace Game.UI.Main.FirstRun;

/// <summary>
/// Which language each toggle of a language list stands for: toggle 0 is English, toggle 1 Korean (the two
/// language values swapped), and from toggle 2 on the index is the language value.
/// </summary>
public static class LanguageToggleOrder
{
    /// <summary>The languages in toggle order.</summary>
    public static IReadOnlyList<Language> Languages { get; } =
    [
        Language.ENGLISH, Language.KOREAN, Language.JAPANESE, Language.CHINESE_SIMPLIFIED,
        Language.CHINESE_TRADITIONAL, Language.SPANISH, Language.PORTUGUESE,
    ];

    public static Language LanguageAt(int toggleIndex) => toggleIndex switch
    {
        0 => Language.ENGLISH,
        1 => Language.KOREAN,
        _ => (Language)toggleIndex,
    };

    public static int ToggleIndexOf(Language language) => language switch
    {
        Language.ENGLISH => 0,
        Language.KOREAN => 1,
        _ => (int)language,
    };

    /// <summary>The language's own name, the same in every language of the game.</summary>
    public static string NativeName(Language language) => language switch
    {
        Language.ENGLISH => "English",
        Language.KOREAN => "한국어",
        Language.JAPANESE => "日本語",
        Language.CHINESE_SIMPLIFIED => "简体中文",
        Language.CHINESE_TRADITIONAL => "繁體中文",
        Language.SPANISH => "Español",
        Language.PORTUGUESE => "Português",
        _ => language.ToString(),
    };
}
