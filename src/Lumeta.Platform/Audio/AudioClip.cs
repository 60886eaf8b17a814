namespace Lumeta.Platform.Audio;

/// <summary>A sound: its key, its length in seconds and where the backend finds its samples.</summary>
public sealed class AudioClip(string key, float length, string? path = null)
{
    public string Key { get; } = key;

    public float Length { get; } = length;

    /// <summary>The file the window backend plays; null for a silent clip.</summary>
    public string? Path { get; } = path;

    /// <summary>True for spoken clips (voices), false for clicks and effects.</summary>
    public bool IsVoice { get; init; } = true;

    public override string ToString() => Key;
}
