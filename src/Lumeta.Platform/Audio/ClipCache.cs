using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumeta.Platform.Audio;

/// <summary>
/// Clips decoded for the sound card, kept by path. A decoded clip is many times its file (the
/// card mixes two channels of 32-bit samples at its own rate), so the cache holds at most
/// <see cref="Bound"/> bytes: when a new clip takes it past that, the clips used longest ago
/// are unloaded, never one that is still playing and never the new one. A clip that cannot be
/// decoded is remembered as missing and costs nothing. Decoding a clip again, once its entry was
/// made, allocates nothing.
/// </summary>
public sealed class ClipCache<T>(Func<string, (T? Clip, long Bytes)> decode, Action<T> unload, long bound)
    where T : struct
{
    private readonly Dictionary<string, Entry> entries = [];
    private long tick;

    public long Bound => bound;

    /// <summary>Bytes held by the decoded clips.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The decoded clip of a path (null when it cannot be decoded): the kept one, or one decoded
    /// now, after which clips not playing (<paramref name="playing"/> is asked only then) are
    /// unloaded until the cache is within its bound again.
    /// </summary>
    public T? Get(string path, Func<string, bool> playing)
    {
        ArgumentNullException.ThrowIfNull(playing);
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(entries, path);
        if (!Unsafe.IsNullRef(ref kept))
        {
            kept.LastUsed = ++tick;
            return kept.Clip;
        }

        var (clip, bytes) = decode(path);
        var entry = new Entry { Clip = clip, Bytes = clip is null ? 0 : bytes, LastUsed = ++tick };
        entries[path] = entry;
        Bytes += entry.Bytes;
        Shrink(path, playing);
        return clip;
    }

    /// <summary>Unloads every decoded clip.</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Clip is { } clip)
            {
                unload(clip);
            }
        }

        entries.Clear();
        Bytes = 0;
    }

    private void Shrink(string keep, Func<string, bool> playing)
    {
        while (Bytes > bound && Oldest(keep, playing) is { } path)
        {
            var entry = entries[path];
            unload(entry.Clip!.Value);
            Bytes -= entry.Bytes;
            entries.Remove(path);
        }
    }

    private string? Oldest(string keep, Func<string, bool> playing)
    {
        string? oldest = null;
        var at = long.MaxValue;
        foreach (var (path, entry) in entries)
        {
            if (entry.Clip is not null && entry.LastUsed < at && path != keep && !playing(path))
            {
                (oldest, at) = (path, entry.LastUsed);
            }
        }

        return oldest;
    }

    private struct Entry
    {
        public T? Clip { get; init; }

        public long Bytes { get; init; }

        public long LastUsed { get; set; }
    }
}
