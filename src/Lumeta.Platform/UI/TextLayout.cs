namespace Lumeta.Platform.UI;

/// <summary>
/// Breaks a text into lines: at every line feed, and, when a width is given, greedily at the
/// last break opportunity that fits (<see cref="LineBreaking"/>); a word longer than the width
/// is cut between characters. Spaces at a break are dropped.
/// </summary>
public static class TextLayout
{
    /// <returns>True when a word had to be cut between characters because it is wider than the line.</returns>
    public static bool Wrap(string text, float fontSize, bool bold, float? maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        var start = 0;
        var cutWord = false;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraph = end < 0 ? text[start..] : text[start..end];
            cutWord |= WrapParagraph(paragraph, fontSize, bold, maxWidth, measurer, lines);
            if (end < 0)
            {
                return cutWord;
            }

            start = end + 1;
        }
    }

    private static bool WrapParagraph(string p, float size, bool bold, float? maxWidth, ITextMeasurer m, List<TextLine> lines)
    {
        if (maxWidth is not { } limit || m.Measure(p, size, bold) <= limit)
        {
            lines.Add(new TextLine(p, m.Measure(p, size, bold)));
            return false;
        }

        var cutWord = false;
        var lineStart = 0;
        var lastBreak = -1;
        var i = 0;
        while (i < p.Length)
        {
            if (i > lineStart && LineBreaking.CanBreakBefore(p, i))
            {
                lastBreak = i;
            }

            if (i > lineStart && !LineBreaking.IsSpace(p[i]) && m.Measure(p.AsSpan(lineStart, i - lineStart + 1), size, bold) > limit)
            {
                var cut = lastBreak > lineStart ? lastBreak : i;
                cutWord |= lastBreak <= lineStart;
                Emit(p, lineStart, cut, size, bold, m, lines);
                lineStart = SkipSpaces(p, cut);
                lastBreak = -1;
                i = lineStart;
                continue;
            }

            i++;
        }

        if (lineStart < p.Length || lines.Count == 0)
        {
            Emit(p, lineStart, p.Length, size, bold, m, lines);
        }

        return cutWord;
    }

    private static void Emit(string p, int start, int end, float size, bool bold, ITextMeasurer m, List<TextLine> lines)
    {
        while (end > start && LineBreaking.IsSpace(p[end - 1]))
        {
            end--;
        }

        var value = p[start..end];
        lines.Add(new TextLine(value, m.Measure(value, size, bold)));
    }

    private static int SkipSpaces(string p, int i)
    {
        while (i < p.Length && p[i] is ' ' or '\t')
        {
            i++;
        }

        return i;
    }
}
