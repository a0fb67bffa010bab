namespace Engine.Services;

/// <summary>
/// The device's language, script and region, as the game picks its text language and region from them.
/// <see cref="Language"/> is a lower-case ISO 639 code, <see cref="Script"/> a title-case ISO 15924 code and
/// <see cref="Region"/> an upper-case ISO 3166 code (or a UN M.49 number), each when known.
/// </summary>
public sealed record DeviceLocale(string Language, string? Script, string? Region)
{
    public const string SimplifiedChinese = "Hans";
    public const string TraditionalChinese = "Hant";

    /// <summary>
    /// The locale of the environment as the C library picks the messages' locale: the first non-empty of
    /// <c>LC_ALL</c>, <c>LC_MESSAGES</c> and <c>LANG</c>. Null when none is set or the locale is C or POSIX.
    /// </summary>
    public static DeviceLocale? FromEnvironment(Func<string, string?> variable)
    {
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = variable(name);
            if (!string.IsNullOrEmpty(value)) return Parse(value);
        }
        return null;
    }

    public static DeviceLocale? FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Reads a POSIX locale name (<c>language[_REGION][.codeset][@modifier]</c>, such as "zh_TW.UTF-8") or a
    /// language tag ("zh-Hant-HK"). Chinese without a script takes it from the region where the region
    /// decides it (CN, SG: simplified; TW, HK, MO: traditional); plain "zh" keeps no script.
    /// </summary>
    public static DeviceLocale? Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        string locale = name.Trim();
        int cut = locale.IndexOfAny(['.', '@']);
        if (cut >= 0) locale = locale[..cut];
        if (locale is "C" or "POSIX") return null;

        string[] parts = locale.Split('_', '-');
        string language = parts[0];
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter)) return null;

        string? script = null, region = null;
        foreach (string part in parts.Skip(1))
        {
            if (script is null && region is null && part.Length == 4 && part.All(char.IsAsciiLetter))
                script = char.ToUpperInvariant(part[0]) + part[1..].ToLowerInvariant();
            else if (region is null && ((part.Length == 2 && part.All(char.IsAsciiLetter)) || (part.Length == 3 && part.All(char.IsAsciiDigit))))
                region = part.ToUpperInvariant();
            else
                return null;
        }

        language = language.ToLowerInvariant();
        if (language == "zh" && script is null) script = ChineseScriptOf(region);
        return new DeviceLocale(language, script, region);
    }

    private static string? ChineseScriptOf(string? region) => region switch
    {
        "CN" or "SG" => SimplifiedChinese,
        "TW" or "HK" or "MO" => TraditionalChinese,
        _ => null,
    };
}
