using Engine.Services;
using GameStruct;

namespace Game.Frame;

/// <summary>The device's language as the game reads it: the text language it maps to, and a text form for the log.</summary>
public readonly record struct DeviceLanguage(DeviceLocale? Locale)
{
    public static DeviceLanguage Current() => new(PlatformServices.Locale);

    /// <summary>Japanese, Korean, Portuguese, Spanish and Chinese with a known script map to their own language; everything else, plain Chinese included, to English.</summary>
    public Language GameLanguage => (Locale?.Language, Locale?.Script) switch
    {
        ("ja", _) => Language.JAPANESE,
        ("ko", _) => Language.KOREAN,
        ("pt", _) => Language.PORTUGUESE,
        ("es", _) => Language.SPANISH,
        ("zh", DeviceLocale.SimplifiedChinese) => Language.CHINESE_SIMPLIFIED,
        ("zh", DeviceLocale.TraditionalChinese) => Language.CHINESE_TRADITIONAL,
        _ => Language.ENGLISH,
    };

    public override string ToString() => Locale is null
        ? "Unknown"
        : Locale.Script is null ? Locale.Language : Locale.Language + "-" + Locale.Script;
}
