using System.Text;
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// Text metrics from the real fonts: the sum of each character's advance in its face, in the
/// units of the font size (an em is the font size). Lines are as tall as the headless metrics
/// have them, so layouts keep their shape between a window and a test.
/// </summary>
public sealed class FontTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            ems += fonts.FaceFor(rune.Value, bold)?.Advance(rune.Value) ?? HeadlessTextMeasurer.NarrowEm;
        }

        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * HeadlessTextMeasurer.LineHeightEm;
}
