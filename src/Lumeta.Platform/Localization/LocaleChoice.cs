using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Localization;

/// <summary>
/// Chooses the locale of a run. A locale given on the command line wins for that run. Otherwise
/// the choice kept in the preference store holds; at the first start (or when the kept value is
/// not a locale) it is made from the command line's locale or the system language and kept.
/// </summary>
public static class LocaleChoice
{
    public const string PreferenceKey = "lumeta_locale";

    /// <param name="option">The command line's locale: a code ("ja", "zh-CN", "zh-hant", "en") or a language tag; null when not given.</param>
    /// <param name="keepOption">Whether a first start with a command-line locale keeps it (the window does; test hosts do not write it).</param>
    public static string Choose(string? option, string systemLanguage, PreferenceStore prefs, bool keepOption = false)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var kept = Locales.FindCode(prefs.GetString(PreferenceKey, ""));
        if (!string.IsNullOrWhiteSpace(option))
        {
            var given = Locales.FindCode(option) ?? Locales.FromSystemLanguage(option);
            if (keepOption && kept is null)
            {
                Keep(prefs, given);
            }

            return given;
        }

        return kept ?? Keep(prefs, Locales.FromSystemLanguage(systemLanguage));
    }

    private static string Keep(PreferenceStore prefs, string code)
    {
        prefs.SetString(PreferenceKey, code);
        prefs.Save();
        return code;
    }
}
