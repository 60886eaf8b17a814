/*
 * Checks which font file FontSet picks for a character, given a locale name and a weight. One test
 * runs through each character in a locale's column of the string table, in regular and bold; the
 * other pins single punctuation marks to an expected file. Both read the real font folder under
 * the asset root, so the assets must be present.
 */
using System.Text;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.Storage;

namespace Lumeta.Window.Tests;

/// <summary>
/// Every character of the string table is drawn by Inter or by its own locale's CJK face: no text
/// shows a box, and bold text has a bold face of its own (not a regular one drawn twice).
/// </summary>
public sealed class GlyphCoverageTests
{
    [Theory]
    [InlineData("ja", "Japanese (ja)")]
    [InlineData("zh-CN", "Chinese (Simplified) (zh-CN)")]
    [InlineData("zh-hant", "Chinese (Traditional) (zh-hant)")]
    [InlineData("en", "English (en)")]
    public void EveryCharacterOfTheLocale_HasAGlyphInItsFaces(string locale, string localeName)
    {
        var assets = AssetLocator.FindRoot();
        var log = new List<string>();
        var fonts = new FontSet(Path.Combine(assets, "fonts"), () => localeName, log.Add);
        var cjk = FontSet.CjkFileFor(localeName);
        string[] regular = [FontSet.Regular, cjk];
        string[] bolds = [FontSet.Bold, FontSet.BoldFile(cjk)];
        // A set, so a character that occurs in many cells is reported once per weight.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var rune in Column(Path.Combine(assets, "localization", "Localize_211008.tsv"), locale).EnumerateRunes())
        {
            foreach (var bold in new[] { false, true })
            {
                var face = fonts.FaceFor(rune.Value, bold);
                // Control and white-space characters are skipped, as they have no visible glyph.
                // For the rest, finding a face is not enough: its file must be on the list for the
                // weight asked for, so a bold request answered with Inter's regular file is
                // reported.
                if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) && (face is null || !(bold ? bolds : regular).Contains(Path.GetFileName(face.Path))))
                {
                    missing.Add($"U+{rune.Value:X4} {rune} ({(bold ? "bold" : "regular")}: {(face is null ? "no face" : Path.GetFileName(face.Path))})");
                }
            }
        }

        Assert.Empty(log);
        Assert.Empty(missing);
    }

    /// <summary>
    /// The same opening quote, U+201C, is expected from the CJK face in Simplified Chinese but from
    /// the regular face in English, while "!" stays with the regular face even in Chinese.
    /// </summary>
    [Theory]
    [InlineData("Chinese (Simplified) (zh-CN)", '\u201C', FontSet.Simplified)]
    [InlineData("Chinese (Traditional) (zh-hant)", '\u2026', FontSet.Traditional)]
    [InlineData("Japanese (ja)", '\u2019', FontSet.Japanese)]
    [InlineData("English (en)", '\u201C', FontSet.Regular)]
    [InlineData("Chinese (Simplified) (zh-CN)", '!', FontSet.Regular)]
    public void PunctuationOfACjkLocale_ComesFromItsCjkFace(string localeName, char punctuation, string file)
    {
        var fonts = new FontSet(Path.Combine(AssetLocator.FindRoot(), "fonts"), () => localeName, _ => { });
        Assert.Equal(file, Path.GetFileName(fonts.FaceFor(punctuation, bold: false)!.Path));
    }

    /// <summary>All cells of one locale's column, unescaped and joined.</summary>
    private static string Column(string table, string locale)
    {
        var lines = File.ReadAllLines(table, Encoding.UTF8);
        var index = Array.IndexOf(lines[0].Split('\t'), locale);
        // IndexOf gives -1 for an unknown locale; index 0 is refused as well, so the first column
        // cannot be taken for a locale.
        Assert.True(index > 0, $"no column {locale}");
        var text = new StringBuilder();
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
        {
            // Each non-empty row must have enough cells to reach this column, or the index throws.
            text.Append(line.Split('\t')[index].Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\\\", "\\", StringComparison.Ordinal));
        }

        return text.ToString();
    }
}
