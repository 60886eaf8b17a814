using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Localization;

/// <summary>
/// Chooses the locale of a run. A locale given on the command line wins for that run. Otherwise
/// the choice kept in the preference store holds; at the first start (or when the kept value is
/// not a locale) it is made from the system language and kept.
/// </summary>
public static class LocaleChoice
{
    public const string PreferenceKey = "lumeta_locale";

    /// <param name="option">The command line's locale: a code ("ja", "zh-CN", "zh-hant", "en") or a language tag; null when not given.</param>
    public static string Choose(string? option, string systemLanguage, PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!string.IsNullOrWhiteSpace(option))
        {
            return Locales.FindCode(option) ?? Locales.FromSystemLanguage(option);
        }

        if (Locales.FindCode(prefs.GetString(PreferenceKey, "")) is { } kept)
        {
            return kept;
        }

        var chosen = Locales.FromSystemLanguage(systemLanguage);
        prefs.SetString(PreferenceKey, chosen);
        prefs.Save();
        return chosen;
    }
}
