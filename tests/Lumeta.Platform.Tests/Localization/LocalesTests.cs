/*
 * Pins how a system language tag is mapped to one of four locales, with English as the fallback,
 * and the names those locales are reported under.
 */
using Lumeta.Platform.Localization;

namespace Lumeta.Platform.Tests.Localization;

public class LocalesTests
{
    /// <summary>
    /// A script outranks a region: zh-Hans-HK is simplified although zh-HK alone is traditional.
    /// Bare "zh" has neither and falls back to English, and "jav" shows that the language part must
    /// match whole, not as a prefix.
    /// </summary>
    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ja_JP.UTF-8", "ja")]
    [InlineData("zh-Hans", "zh-CN")]
    [InlineData("zh-CN", "zh-CN")]
    [InlineData("zh-SG", "zh-CN")]
    [InlineData("zh-Hans-HK", "zh-CN")]
    [InlineData("zh_CN.UTF-8", "zh-CN")]
    [InlineData("zh-Hant", "zh-hant")]
    [InlineData("zh-TW", "zh-hant")]
    [InlineData("zh-HK", "zh-hant")]
    [InlineData("zh-MO", "zh-hant")]
    [InlineData("zh-Hant-TW", "zh-hant")]
    [InlineData("zh", "en")]
    [InlineData("en-US", "en")]
    [InlineData("fr-FR", "en")]
    [InlineData("jav", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void TheSystemLanguageChoosesTheLocale(string? language, string expected) =>
        Assert.Equal(expected, Locales.FromSystemLanguage(language));

    [Theory]
    [InlineData("ja", "Japanese (ja)")]
    [InlineData("zh-CN", "Chinese (Simplified) (zh-CN)")]
    [InlineData("zh-hant", "Chinese (Traditional) (zh-hant)")]
    [InlineData("en", "English (en)")]
    public void EachLocaleIsReportedUnderItsName(string code, string name) => Assert.Equal(name, Locales.NameOf(code));
}
