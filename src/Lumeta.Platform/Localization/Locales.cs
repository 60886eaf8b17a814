namespace Lumeta.Platform.Localization;

/// <summary>The four locales: their codes (table columns and voice folders) and the names they are reported under.</summary>
public static class Locales
{
    public const string Japanese = "ja";
    public const string ChineseSimplified = "zh-CN";
    public const string ChineseTraditional = "zh-hant";
    public const string English = "en";

    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        [Japanese] = "Japanese (ja)",
        [ChineseSimplified] = "Chinese (Simplified) (zh-CN)",
        [ChineseTraditional] = "Chinese (Traditional) (zh-hant)",
        [English] = "English (en)",
    };

    public static IReadOnlyList<string> Codes { get; } = [Japanese, ChineseSimplified, ChineseTraditional, English];

    /// <summary>The reported name of a locale code, e.g. "English (en)".</summary>
    public static string NameOf(string code) =>
        Names.TryGetValue(code, out var name) ? name : throw new ArgumentException($"unknown locale code '{code}'", nameof(code));

    /// <summary>The locale code written exactly (any letter case), or null.</summary>
    public static string? FindCode(string? text) =>
        Codes.FirstOrDefault(c => string.Equals(c, text, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The locale for a system language tag ("ja-JP", "zh-Hant-TW", or a POSIX form such as
    /// "zh_TW.UTF-8"): Japanese for ja; Simplified Chinese for the Hans script or the CN and SG
    /// regions; Traditional Chinese for the Hant script or the TW, HK and MO regions; else English.
    /// </summary>
    public static string FromSystemLanguage(string? language)
    {
        var parts = Normalize(language).Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return English;
        }

        return parts[0] switch
        {
            "ja" => Japanese,
            "zh" => ChineseFor(parts.Skip(1).ToArray()),
            _ => English,
        };
    }

    private static string Normalize(string? language)
    {
        var text = (language ?? "").Replace('_', '-');
        var cut = text.IndexOfAny(['.', '@']);
        return (cut >= 0 ? text[..cut] : text).ToLowerInvariant();
    }

    private static string ChineseFor(string[] subtags)
    {
        if (subtags.Contains("hans"))
        {
            return ChineseSimplified;
        }

        if (subtags.Contains("hant"))
        {
            return ChineseTraditional;
        }

        if (subtags.Any(s => s is "cn" or "sg"))
        {
            return ChineseSimplified;
        }

        return subtags.Any(s => s is "tw" or "hk" or "mo") ? ChineseTraditional : English;
    }
}
