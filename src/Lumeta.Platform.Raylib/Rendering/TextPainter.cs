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

    private readonly List<(int Codepoint, OpenTypeFace? Face)> glyphs = [];
    private readonly Dictionary<OpenTypeFace, HashSet<int>> needed = [];
    private readonly Dictionary<OpenTypeFace, GlyphAtlas> atlasOf = [];

    public void Draw(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0)
        {
            return;
        }

        Collect(c.Text, c.Bold);
        var size = c.FontSize;
        var baseline = MathF.Round(c.Rect.Y + (c.Rect.Height / 2) + (BaselineBelowMiddle * size));
        var color = Colors.Premultiplied(c.Color);
        var pen = c.Rect.X + InkShift(c);
        foreach (var (codepoint, face) in glyphs)
        {
            if (face is not null && needed[face].Contains(codepoint))
            {
                var pixels = Pixels(face, size);
                var ascent = (int)(face.Ascender * pixels / (float)(face.Ascender - face.Descender));
                var atlas = Atlas(face, pixels);
                atlas.Draw(codepoint, MathF.Round(pen), baseline - ascent, color, quads);
                if (c.Bold && !IsBoldFace(face))
                {
                    atlas.Draw(codepoint, MathF.Round(pen + EmboldenOffset(size)), baseline - ascent, color, quads);
                }
            }

            pen += (face?.Advance(codepoint) ?? HeadlessTextMeasurer.NarrowEm) * size;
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
}
