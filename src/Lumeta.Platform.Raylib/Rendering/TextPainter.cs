using System.Runtime.CompilerServices;
using System.Text;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Draws one line of text glyph by glyph, each from the face that has it, rasterised at the
/// pixel size it is shown at. Glyphs advance by the same metrics the layout measured with, and
/// start on whole pixels, so text is crisp and fits the width it was given.
/// </summary>
internal sealed class TextPainter(FontSet fonts, GlyphAtlases atlases, QuadClip quads)
{
    /// <summary>The baseline sits this many ems below the middle of the line box, which centres
    /// Latin capitals and CJK characters alike.</summary>
    private const float BaselineBelowMiddle = 0.36f;

    /// <summary>Laid-out lines kept before all are laid out anew.</summary>
    private const int MaxLines = 1024;

    private readonly List<(int Codepoint, OpenTypeFace? Face)> glyphs = [];
    private readonly Dictionary<OpenTypeFace, HashSet<int>> needed = [];
    private readonly Dictionary<OpenTypeFace, GlyphAtlas> atlasOf = [];
    private readonly Dictionary<LineKey, (int Start, int Count)> lines = new(256, new LineKeyComparer());
    private readonly List<Placed> placed = [];
    private (int Pages, int Faces) laidOutWith = (-1, -1);

    public void Draw(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0)
        {
            return;
        }

        ForgetStaleLines();
        var key = new LineKey(c.Text, c.FontSize, c.Bold, c.Align, c.Align == TextHAlign.Left ? 0 : c.Rect.Width);
        if (!lines.TryGetValue(key, out var line))
        {
            line = Layout(c);
            lines[key] = line;
        }

        var baseline = MathF.Round(c.Rect.Y + (c.Rect.Height / 2) + (BaselineBelowMiddle * c.FontSize));
        var color = Colors.Premultiplied(c.Color);
        for (var i = line.Start; i < line.Start + line.Count; i++)
        {
            var g = placed[i];
            g.Atlas.Draw(g.Codepoint, MathF.Round(c.Rect.X + g.Pen), baseline - g.Ascent, color, quads);
        }
    }

    /// <summary>
    /// A line's glyphs with their pen positions from the line's left edge (its ink shift included)
    /// and their faces' ascents. Laid out once per text, size and width: the text is the same
    /// string object frame after frame.
    /// </summary>
    private (int Start, int Count) Layout(in DrawCommand c)
    {
        Collect(c.Text!, c.Bold);
        var size = c.FontSize;
        var start = placed.Count;
        var pen = InkShift(c);
        foreach (var (codepoint, face) in glyphs)
        {
            if (face is not null && needed[face].Contains(codepoint))
            {
                var pixels = Pixels(face, size);
                var ascent = (int)(face.Ascender * pixels / (float)(face.Ascender - face.Descender));
                var atlas = Atlas(face, pixels);
                placed.Add(new Placed(atlas, codepoint, pen, ascent));
                if (c.Bold && !IsBoldFace(face))
                {
                    placed.Add(new Placed(atlas, codepoint, pen + EmboldenOffset(size), ascent));
                }
            }

            pen += (face?.Advance(codepoint) ?? HeadlessTextMeasurer.NarrowEm) * size;
        }

        return (start, placed.Count - start);
    }

    /// <summary>Lines laid out on dropped glyph pages or with another locale's faces are laid out again.</summary>
    private void ForgetStaleLines()
    {
        var now = (atlases.Generation, fonts.CurrentChoices());
        if (now != laidOutWith || lines.Count >= MaxLines)
        {
            lines.Clear();
            placed.Clear();
            laidOutWith = now;
        }
    }

    /// <summary>
    /// How far to move a centred or right-aligned line so that its ink, not its advances, sits
    /// where the layout put the line: the ink of a CJK "！" or "」" fills only part of its em.
    /// </summary>
    private float InkShift(in DrawCommand c)
    {
        if (c.Align == TextHAlign.Left)
        {
            return 0;
        }

        float pen = 0, left = float.MaxValue, right = float.MinValue;
        foreach (var (codepoint, face) in glyphs)
        {
            if (face is not null && needed[face].Contains(codepoint)
                && Atlas(face, Pixels(face, c.FontSize)).TryInk(codepoint, out var inkLeft, out var inkRight))
            {
                left = MathF.Min(left, MathF.Round(pen) + inkLeft);
                right = MathF.Max(right, MathF.Round(pen) + inkRight + (c.Bold && !IsBoldFace(face) ? EmboldenOffset(c.FontSize) : 0));
            }

            pen += (face?.Advance(codepoint) ?? HeadlessTextMeasurer.NarrowEm) * c.FontSize;
        }

        if (left > right)
        {
            return 0;
        }

        return c.Align == TextHAlign.Center
            ? MathF.Round(((c.Rect.Width - (right - left)) / 2) - left)
            : MathF.Round(c.Rect.Width - right);
    }

    /// <summary>A bold line whose face has no bold file (it is missing) draws its glyphs twice, a little apart.</summary>
    private static bool IsBoldFace(OpenTypeFace face)
    {
        var file = Path.GetFileName(face.Path.AsSpan());
        return file.SequenceEqual(FontSet.Bold) || Path.GetFileNameWithoutExtension(file).EndsWith(FontSet.BoldSuffix, StringComparison.Ordinal);
    }

    /// <summary>About the difference between the stems of a bold and a regular weight.</summary>
    private static float EmboldenOffset(float size) => MathF.Max(1f, MathF.Round(size * 0.04f));

    /// <summary>The rasteriser's size is the face's ascender-to-descender height, so an em is the font size.</summary>
    private static int Pixels(OpenTypeFace face, float size) => Math.Max(1, (int)MathF.Round(size * face.HeightInEms));

    private GlyphAtlas Atlas(OpenTypeFace face, int pixels)
    {
        if (!atlasOf.TryGetValue(face, out var atlas))
        {
            atlas = atlases.Get(face, pixels, needed[face]);
            atlasOf[face] = atlas;
        }

        return atlas;
    }

    private void Collect(string text, bool bold)
    {
        glyphs.Clear();
        atlasOf.Clear();
        foreach (var set in needed.Values)
        {
            set.Clear();
        }

        foreach (var rune in text.EnumerateRunes())
        {
            var face = fonts.FaceFor(rune.Value, bold);
            glyphs.Add((rune.Value, face));
            if (face is not null && !Rune.IsWhiteSpace(rune))
            {
                if (!needed.TryGetValue(face, out var set))
                {
                    needed[face] = set = [];
                }

                set.Add(rune.Value);
            }
        }
    }

    private readonly record struct Placed(GlyphAtlas Atlas, int Codepoint, float Pen, int Ascent);

    /// <summary>A line by its text object (not its characters), size, weight, alignment and width.</summary>
    private readonly record struct LineKey(string Text, float Size, bool Bold, TextHAlign Align, float Width);

    private sealed class LineKeyComparer : IEqualityComparer<LineKey>
    {
        public bool Equals(LineKey a, LineKey b) =>
            ReferenceEquals(a.Text, b.Text) && a.Size == b.Size && a.Bold == b.Bold && a.Align == b.Align && a.Width == b.Width;

        public int GetHashCode(LineKey k) => HashCode.Combine(RuntimeHelpers.GetHashCode(k.Text), k.Size, k.Bold, k.Align, k.Width);
    }
}
