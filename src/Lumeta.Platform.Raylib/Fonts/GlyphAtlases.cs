namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// Glyph atlases rasterised at the pixel size they are drawn at, so text stays crisp at any
/// window size. One atlas per face and size holds every character drawn with it so far; a new
/// character rebuilds that atlas. The least recently used atlases are freed beyond a limit
/// (resizing the window passes through many sizes).
/// </summary>
internal sealed class GlyphAtlases : IDisposable
{
    private const int Limit = 48;

    private readonly Dictionary<(string Face, int Pixels), Atlas> atlases = [];
    private long uses;

    /// <summary>The atlas of a face at a pixel height that holds all the given characters.</summary>
    public GlyphAtlas Get(OpenTypeFace face, int pixels, HashSet<int> codepoints)
    {
        var key = (face.Path, pixels);
        if (!atlases.TryGetValue(key, out var atlas))
        {
            atlas = new Atlas { LastUse = ++uses };
            atlases[key] = atlas;
            EvictBeyondLimit();
        }

        atlas.LastUse = ++uses;
        if (atlas.Font is null || !ContainsAll(atlas.Codepoints, codepoints))
        {
            atlas.Codepoints.UnionWith(codepoints);
            Rebuild(atlas, face, pixels);
        }

        return atlas.Font!;
    }

    /// <summary>A superset test over the sets' own enumerators: asked per drawn text, it must not allocate.</summary>
    private static bool ContainsAll(HashSet<int> have, HashSet<int> wanted)
    {
        foreach (var codepoint in wanted)
        {
            if (!have.Contains(codepoint))
            {
                return false;
            }
        }

        return true;
    }

    private static void Rebuild(Atlas atlas, OpenTypeFace face, int pixels)
    {
        atlas.Font?.Dispose();
        atlas.Font = GlyphAtlas.Build(face, pixels, atlas.Codepoints.ToArray());
    }

    private void EvictBeyondLimit()
    {
        while (atlases.Count > Limit)
        {
            var oldest = atlases.MinBy(p => p.Value.LastUse);
            oldest.Value.Font?.Dispose();

            atlases.Remove(oldest.Key);
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            atlas.Font?.Dispose();
        }

        atlases.Clear();
    }

    private sealed class Atlas
    {
        public HashSet<int> Codepoints { get; } = [];

        public GlyphAtlas? Font { get; set; }

        public long LastUse { get; set; }
    }
}
