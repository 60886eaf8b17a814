using Lumeta.Platform.Audio;

namespace Lumeta.Platform.Localization;

/// <summary>Tables with no entries: every text shows its key in brackets, every clip is missing.</summary>
public sealed class MissingLocalization(string localeName) : ILocalization
{
    public string SelectedLocaleName { get; } = localeName;

    public string GetString(string table, string key) => $"[{key}]";

    public AudioClip? GetClip(string table, string key) => null;
}
