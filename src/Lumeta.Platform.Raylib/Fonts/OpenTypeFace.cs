using System.Buffers.Binary;

namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// The few tables of an OpenType font file that text layout needs: units per em, the vertical
/// metrics, which characters have glyphs (cmap formats 4 and 12) and their advance widths.
/// The whole file stays in memory, since the glyph atlases are rasterised from it.
/// </summary>
public sealed class OpenTypeFace
{
    private readonly byte[] data;
    private readonly int hmtx;
    private readonly int metricCount;
    private readonly Func<int, int> glyphOf;
    private readonly Dictionary<int, float> advances = [];

    public OpenTypeFace(string path, byte[] data)
    {
        Path = path;
        this.data = data ?? throw new ArgumentNullException(nameof(data));
        var head = Table("head");
        var hhea = Table("hhea");
        UnitsPerEm = U16(head + 18);
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        metricCount = U16(hhea + 34);
        hmtx = Table("hmtx");
        glyphOf = CharacterMap.Read(data, Table("cmap"));
    }

    public static OpenTypeFace Load(string path) => new(path, File.ReadAllBytes(path));

    public string Path { get; }

    /// <summary>The file's bytes, for the rasteriser (not copied: it only reads them).</summary>
    internal byte[] Bytes => data;

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Below the baseline, negative.</summary>
    public int Descender { get; }

    /// <summary>Ascender to descender in ems: the pixel height a rasteriser maps to its size.</summary>
    public float HeightInEms => (Ascender - Descender) / (float)UnitsPerEm;

    public bool HasGlyph(int codepoint) => glyphOf(codepoint) != 0;

    /// <summary>The advance width of a character in ems (0 for one without a glyph).</summary>
    public float Advance(int codepoint)
    {
        if (!advances.TryGetValue(codepoint, out var ems))
        {
            var glyph = glyphOf(codepoint);
            var record = hmtx + (4 * Math.Min(glyph, metricCount - 1));
            ems = glyph == 0 ? 0 : U16(record) / (float)UnitsPerEm;
            advances[codepoint] = ems;
        }

        return ems;
    }

    private int Table(string tag)
    {
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (16 * i);
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            }
        }

        throw new InvalidDataException($"{Path}: no '{tag}' table");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
}
