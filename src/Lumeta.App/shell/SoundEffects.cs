using Lumeta.Platform.Audio;
using Lumeta.Platform.Localization;

namespace Lumeta.App.shell;

/// <summary>The app's sound effects by name ("click", "next", "dialog_open", "dialog_close", "consent", "refusal").</summary>
public static class SoundEffects
{
    private static SoundEffectLibrary? library;

    /// <summary>The clip of a sound effect; null when it is missing or no library is in use.</summary>
    public static AudioClip? Get(string name) => library?.Get(name);

    internal static void Use(SoundEffectLibrary effects) => library = effects;
}
