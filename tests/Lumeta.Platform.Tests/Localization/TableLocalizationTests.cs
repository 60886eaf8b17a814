/*
 * Runs the table-based localization over a small assets folder that the constructor writes for
 * each case. Texts come from a table with one column per locale; a voice clip also needs its table
 * row, an ogg file in the locale's folder and a length listed for that locale. For opens the
 * folder in one locale and collects its log lines in the shared list, which the tests use to check
 * that a miss is reported once.
 */
using Lumeta.Platform.Localization;

namespace Lumeta.Platform.Tests.Localization;

public sealed class TableLocalizationTests : IDisposable
{
    private const string Texts = "Localize_211008";
    private const string Voices = "LocalizeAsset_211012";
    private readonly AssetFixture assets = new();
    private readonly List<string> log = [];

    public TableLocalizationTests()
    {
        // The rows are built to lack one thing each: OnlyJa has empty cells, Short ends after its
        // first text, NoFile has a length but no sound, and NoLength a sound but no length.
        // Count_01 has a Japanese length but a file only under voice/en.
        assets
            .Write("localization/Localize_211008.tsv",
                "key\tja\tzh-CN\tzh-hant\ten\n" +
                "Greeting\tこんにちは\t你好\t你好\tHello\n" +
                "Lines\t一\\n二\t一\\n二\t一\\n二\tone\\ntwo \\\\ back\\\\n\n" +
                "OnlyJa\tだけ\t\t\t\n" +
                "Short\tみじかい\n")
            .Write("localization/LocalizeAsset_211012.tsv",
                "key\tja\tzh-CN\tzh-hant\ten\n" +
                "Count_01\tいち\t一\t一\tone\n" +
                "NoFile\tなし\t无\t無\tnone\n" +
                "NoLength\tながさ\t长\t長\tlength\n")
            .Write("voice/lengths.tsv", "locale\tkey\tseconds\nen\tCount_01\t0.640\nja\tCount_01\t0.500\nen\tNoFile\t1.000\n")
            .Write("voice/en/Count_01.ogg", "ogg")
            .Write("voice/en/NoLength.ogg", "ogg");
    }

    public void Dispose() => assets.Dispose();

    private TableLocalization For(string code) => new(assets.Root, code, log.Add);

    [Theory]
    [InlineData("ja", "Japanese (ja)", "こんにちは")]
    [InlineData("zh-CN", "Chinese (Simplified) (zh-CN)", "你好")]
    [InlineData("zh-hant", "Chinese (Traditional) (zh-hant)", "你好")]
    [InlineData("en", "English (en)", "Hello")]
    public void TextsComeFromTheSelectedLocalesColumn(string code, string name, string text)
    {
        var loc = For(code);

        Assert.Equal((name, text), (loc.SelectedLocaleName, loc.GetString(Texts, "Greeting")));
    }

    /// <summary>
    /// The last cell part is two backslashes and an n, which must become one backslash and a plain
    /// n. Escapes therefore have to be read left to right; replacing backslash-n throughout first
    /// would put a line break there.
    /// </summary>
    [Fact]
    public void EscapesInACellBecomeLineBreaksAndBackslashes() =>
        Assert.Equal("one\ntwo \\ back\\n", For("en").GetString(Texts, "Lines"));

    [Theory]
    [InlineData("NoSuchKey")]
    [InlineData("OnlyJa")]
    [InlineData("Short")]
    public void AMissingOrEmptyTextShowsItsKeyAndIsLoggedOnce(string key)
    {
        var loc = For("en");

        Assert.Equal($"[{key}]", loc.GetString(Texts, key));
        Assert.Equal($"[{key}]", loc.GetString(Texts, key));
        Assert.Single(log, line => line.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void AClipHasItsFileAndTheLengthOfItsLocale()
    {
        var loc = For("en");
        var clip = loc.GetClip(Voices, "Count_01");

        Assert.NotNull(clip);
        Assert.Equal(("Count_01", 0.64f, true), (clip.Key, clip.Length, clip.IsVoice));
        Assert.Equal(Path.Combine(assets.Root, "voice", "en", "Count_01.ogg"), clip.Path);
        // A repeated request returns the same clip object, not an equal one.
        Assert.Same(clip, loc.GetClip(Voices, "Count_01"));
    }

    [Theory]
    [InlineData("en", "NoFile")]
    [InlineData("en", "NoLength")]
    [InlineData("en", "NoSuchKey")]
    [InlineData("ja", "Count_01")]
    public void AClipWithoutRowFileOrLengthIsMissingAndLoggedOnce(string code, string key)
    {
        var loc = For(code);

        Assert.Null(loc.GetClip(Voices, key));
        Assert.Null(loc.GetClip(Voices, key));
        Assert.Single(log, line => line.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingTableLeavesEveryEntryMissing()
    {
        // The folder does not exist, yet neither the constructor nor the lookups may throw; a
        // table name with path parts gives null as well.
        var loc = new TableLocalization(Path.Combine(assets.Root, "nowhere"), "en", log.Add);

        Assert.Equal("[Greeting]", loc.GetString(Texts, "Greeting"));
        Assert.Null(loc.GetClip(Voices, "Count_01"));
        Assert.Null(loc.GetClip("../voice/lengths", "Count_01"));
    }
}
