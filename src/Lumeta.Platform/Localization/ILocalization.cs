using Lumeta.Platform.Audio;

namespace Lumeta.Platform.Localization;

/// <summary>The string and audio-clip tables, looked up synchronously by key for the selected locale.</summary>
public interface ILocalization
{
    /// <summary>"Japanese (ja)", "Chinese (Simplified) (zh-CN)", "Chinese (Traditional) (zh-hant)" or "English (en)".</summary>
    string SelectedLocaleName { get; }

    /// <summary>The text of a key in a string table; a missing key gives the key in a visible form.</summary>
    string GetString(string table, string key);

    /// <summary>The clip of a key in an asset table; a missing key gives none.</summary>
    AudioClip? GetClip(string table, string key);
}
