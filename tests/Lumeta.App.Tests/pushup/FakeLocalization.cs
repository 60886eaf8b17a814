using Lumeta.Platform.Audio;
using Lumeta.Platform.Localization;

namespace Lumeta.App.Tests.pushup;

/// <summary>Tables where every text is "&lt;key&gt;" (formats get " {0}") and every clip lasts <see cref="ClipSeconds"/>.</summary>
internal sealed class FakeLocalization : ILocalization
{
    private static readonly HashSet<string> Formats = ["PushUp_02", "PushUp_11"];

    public float ClipSeconds { get; init; } = 0.6f;

    public string SelectedLocaleName => "English (en)";

    public string GetString(string table, string key) => Formats.Contains(key) ? $"<{key}> {{0}}" : $"<{key}>";

    public AudioClip? GetClip(string table, string key) => new(key, ClipSeconds);
}
