/*
 * Checks how the locale is chosen at start from a command-line option, the kept preference and the
 * system language, in that order of precedence. Prefs opens a new store over the same temporary
 * folder on each call, so a choice seen by a later call must have gone through the disk, as after
 * a restart.
 */
using Lumeta.Platform.Localization;
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Tests.Localization;

public sealed class LocaleChoiceTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-locale-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private PreferenceStore Prefs() => new(new FileStore(dir));

    [Fact]
    public void TheFirstStartChoosesFromTheSystemLanguageAndLaterStartsKeepIt()
    {
        Assert.Equal("zh-hant", LocaleChoice.Choose(null, "zh-TW", Prefs()));

        // On a first start en-US would give "en", so this answer can come only from the kept
        // choice.
        Assert.Equal("zh-hant", LocaleChoice.Choose(null, "en-US", Prefs()));
    }

    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("ZH-HANT", "zh-hant")]
    [InlineData("zh-SG", "zh-CN")]
    [InlineData("de", "en")]
    public void TheCommandLineWinsForItsRunWithoutReplacingTheKeptChoice(string option, string expected)
    {
        LocaleChoice.Choose(null, "zh-CN", Prefs());

        Assert.Equal(expected, LocaleChoice.Choose(option, "zh-CN", Prefs()));
        Assert.Equal("zh-CN", LocaleChoice.Choose(null, "en", Prefs()));
    }

    [Fact]
    public void AFirstStartWithACommandLineLocaleKeepsItWhereAsked()
    {
        Assert.Equal("ja", LocaleChoice.Choose("ja", "en-US", Prefs(), keepOption: true));
        Assert.Equal("ja", LocaleChoice.Choose(null, "en-US", Prefs()));

        // keepOption fills an empty preference but does not replace a kept one: zh-CN wins this
        // run, and "ja" is back in the next.
        Assert.Equal("zh-CN", LocaleChoice.Choose("zh-CN", "en-US", Prefs(), keepOption: true));
        Assert.Equal("ja", LocaleChoice.Choose(null, "en-US", Prefs()));
    }

    [Fact]
    public void AKeptValueThatIsNoLocaleIsChosenAgain()
    {
        var prefs = Prefs();
        prefs.SetString(LocaleChoice.PreferenceKey, "xx");
        prefs.Save();

        Assert.Equal("ja", LocaleChoice.Choose(null, "ja-JP", Prefs()));
        Assert.Equal("ja", Prefs().GetString(LocaleChoice.PreferenceKey));
    }
}
