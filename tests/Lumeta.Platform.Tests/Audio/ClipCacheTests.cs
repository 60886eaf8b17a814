/*
 * Checks a cache that keeps decoded clips up to a byte bound and unloads those used longest ago,
 * except clips that are playing. Decoding and unloading are replaced by functions that record
 * their calls, so tests can compare the exact order. With 10 bytes a clip and a bound of 30, three
 * clips fit.
 */
using Lumeta.Platform.Audio;

namespace Lumeta.Platform.Tests.Audio;

public sealed class ClipCacheTests
{
    private readonly List<string> decoded = [];
    private readonly List<int> unloaded = [];
    /// <summary>
    /// Asked through a predicate on every Get, so a test can change what plays between two calls.
    /// </summary>
    private readonly HashSet<string> playing = [];
    private readonly ClipCache<int> cache;

    /// <summary>Clips "a" to "e" decode to their number (1 to 5) and take 10 bytes each; "missing" does not decode.</summary>
    public ClipCacheTests() => cache = new ClipCache<int>(Decode, unloaded.Add, bound: 30);

    private (int?, long) Decode(string path)
    {
        // Recorded before the result is known, so failed attempts count too.
        decoded.Add(path);
        return path == "missing" ? (null, 0) : (path[0] - 'a' + 1, 10);
    }

    private int? Get(string path) => cache.Get(path, playing.Contains);

    [Fact]
    public void AClipIsDecodedOnceWhileTheCacheIsWithinItsBound()
    {
        Assert.Equal(1, Get("a"));
        Get("b");
        Get("c");
        Assert.Equal(1, Get("a"));

        Assert.Equal(["a", "b", "c"], decoded);
        Assert.Empty(unloaded);
        // Exactly 30 bytes is still within the bound.
        Assert.Equal(30, cache.Bytes);
    }

    [Fact]
    public void BeyondItsBoundTheClipsUsedLongestAgoAreUnloadedAndDecodedAgainWhenWanted()
    {
        Get("a");
        Get("b");
        Get("c");
        // Using a again leaves b as the oldest, so d pushes out b (2) and e pushes out c (3).
        Get("a");
        Get("d");
        Get("e");

        Assert.Equal([2, 3], unloaded);
        Assert.Equal(30, cache.Bytes);
        Assert.Equal(2, Get("b"));
        Assert.Equal(["a", "b", "c", "d", "e", "b"], decoded);
    }

    [Fact]
    public void AClipThatPlaysStaysEvenWhenThatKeepsTheCacheAboveItsBound()
    {
        Get("a");
        Get("b");
        Get("c");
        playing.UnionWith(["a", "b", "c"]);
        Get("d");
        Assert.Empty(unloaded);
        Assert.Equal(40, cache.Bytes);

        playing.Clear();
        // With nothing playing, e raises the total to 50, and a and b go to bring it back to 30.
        Get("e");
        Assert.Equal([1, 2], unloaded);
        Assert.Equal(30, cache.Bytes);
    }

    [Fact]
    public void AClipThatCannotBeDecodedIsTriedOnceAndHoldsNothing()
    {
        Assert.Null(Get("missing"));
        // The failure is remembered, so the second request does not decode again.
        Assert.Null(Get("missing"));

        Assert.Equal(["missing"], decoded);
        Assert.Equal(0, cache.Bytes);
    }

    [Fact]
    public void ClearingUnloadsEveryDecodedClip()
    {
        Get("a");
        Get("missing");
        Get("b");
        cache.Clear();

        Assert.Equal([1, 2], unloaded);
        Assert.Equal(0, cache.Bytes);
    }
}
