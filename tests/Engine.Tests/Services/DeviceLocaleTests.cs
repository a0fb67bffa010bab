/*
 * Checks how DeviceLocale reads language, script and region from a locale name, and which
 * environment variable it takes the name from.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class DeviceLocaleTests
{
    /// <summary>
    /// Encoding and modifier, after a dot or @, are dropped, and letter case is evened out. For
    /// Chinese the script follows from the region, CN and SG giving Hans, TW and HK giving Hant. A
    /// script in the name is used as given, and plain zh gets none.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ko", null, "KR")]
    [InlineData("ja_JP", "ja", null, "JP")]
    [InlineData("pt_BR.utf8", "pt", null, "BR")]
    [InlineData("es_419", "es", null, "419")]
    [InlineData("de_DE@euro", "de", null, "DE")]
    [InlineData("zh_CN.GB18030", "zh", "Hans", "CN")]
    [InlineData("zh_SG.UTF-8", "zh", "Hans", "SG")]
    [InlineData("zh_TW.UTF-8", "zh", "Hant", "TW")]
    [InlineData("zh_HK", "zh", "Hant", "HK")]
    [InlineData("zh", "zh", null, null)]
    [InlineData("zh-Hant-US", "zh", "Hant", "US")]
    [InlineData("zh-hans", "zh", "Hans", null)]
    [InlineData("EN_us", "en", null, "US")]
    public void LocaleNamesGiveLanguageScriptAndRegion(string name, string language, string? script, string? region)
    {
        Assert.Equal(new DeviceLocale(language, script, region), DeviceLocale.Parse(name));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("C.UTF-8")]
    [InlineData("POSIX")]
    [InlineData("1234")]
    [InlineData("e")]
    [InlineData("en_US_extra_parts")]
    public void LocalesWithoutALanguageGiveNone(string? name)
    {
        Assert.Null(DeviceLocale.Parse(name));
    }

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, which goes before LANG. An empty value counts as unset and
    /// the search goes on, but C is a set value: it ends the search with no language, even though
    /// LANG names Korean.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "zh_TW.UTF-8", "ko_KR.UTF-8", "ja")]
    [InlineData("", "zh_TW.UTF-8", "ko_KR.UTF-8", "zh")]
    [InlineData(null, null, "ko_KR.UTF-8", "ko")]
    [InlineData("C", null, "ko_KR.UTF-8", null)]
    [InlineData(null, null, null, null)]
    public void TheEnvironmentIsReadAsTheCLibraryReadsIt(string? all, string? messages, string? lang, string? language)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(language, DeviceLocale.FromEnvironment(name => environment.GetValueOrDefault(name))?.Language);
    }
}
