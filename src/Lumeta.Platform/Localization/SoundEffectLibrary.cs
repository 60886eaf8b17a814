using Lumeta.Platform.Audio;

namespace Lumeta.Platform.Localization;

/// <summary>
/// The sound effects of the assets folder: "sfx/&lt;name&gt;.ogg" with its length from
/// "sfx/lengths.tsv". Clips are made once per name; a missing one is null and logged once.
/// </summary>
public sealed class SoundEffectLibrary
{
    private readonly string root;
    private readonly Action<string> log;
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private ClipLengths? lengths;

    public SoundEffectLibrary(string assetsRoot, Action<string> log)
    {
        root = assetsRoot ?? throw new ArgumentNullException(nameof(assetsRoot));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>The clip of a sound effect ("click", "next", "dialog_open", ...), or null when it is missing.</summary>
    public AudioClip? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = Load(name);
            clips[name] = clip;
            if (clip is null)
            {
                log($"sound effect '{name}' is missing");
            }
        }

        return clip;
    }

    private AudioClip? Load(string name)
    {
        if (!AssetTables.IsPlainName(name))
        {
            return null;
        }

        var path = Path.Combine(root, "sfx", name + ".ogg");
        lengths ??= new ClipLengths(AssetTables.Read(Path.Combine(root, "sfx", "lengths.tsv"), false, log), "name");
        return File.Exists(path) && lengths.TryGet(out var length, name) ? new AudioClip(name, length, path) { IsVoice = false } : null;
    }
}
