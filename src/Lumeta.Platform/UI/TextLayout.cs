namespace Lumeta.Platform.UI;

/// <summary>
/// Breaks a text into lines: at every line feed, and, when a width is given, greedily at the
/// last break opportunity that fits (<see cref="LineBreaking"/>); a word longer than the width
/// is cut between characters. Spaces at a break are dropped.
/// </summary>
public static class TextLayout
{
    /// <returns>True when a word had to be cut between characters because it is wider than the line.</returns>
    /// <remarks>A line that is the whole text is the text itself; a line cut out of it comes from
    /// <see cref="LineStrings"/>, so laying the same text out again makes no new strings.</remarks>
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
            var paragraph = new Paragraph(text, start, end < 0 ? text.Length : end);
            cutWord |= WrapParagraph(paragraph, fontSize, bold, maxWidth, measurer, lines);
            if (end < 0)
            {
                return cutWord;
            }

            start = end + 1;
        }
    }

    private static bool WrapParagraph(Paragraph paragraph, float size, bool bold, float? maxWidth, ITextMeasurer m, List<TextLine> lines)
    {
        var p = paragraph.Chars;
        if (maxWidth is not { } limit || m.Measure(p, size, bold) <= limit)
        {
            lines.Add(new TextLine(paragraph.Line(0, p.Length), m.Measure(p, size, bold)));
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

            if (i > lineStart && !LineBreaking.IsSpace(p[i]) && m.Measure(p.Slice(lineStart, i - lineStart + 1), size, bold) > limit)
            {
                var cut = lastBreak > lineStart ? lastBreak : i;
                cutWord |= lastBreak <= lineStart;
                Emit(paragraph, lineStart, cut, size, bold, m, lines);
                lineStart = SkipSpaces(p, cut);
                lastBreak = -1;
                i = lineStart;
                continue;
            }

            i++;
        }

        if (lineStart < p.Length || lines.Count == 0)
        {
            Emit(paragraph, lineStart, p.Length, size, bold, m, lines);
        }

        return cutWord;
    }

    private static void Emit(Paragraph paragraph, int start, int end, float size, bool bold, ITextMeasurer m, List<TextLine> lines)
    {
        var p = paragraph.Chars;
        while (end > start && LineBreaking.IsSpace(p[end - 1]))
        {
            end--;
        }

        lines.Add(new TextLine(paragraph.Line(start, end), m.Measure(p[start..end], size, bold)));
    }

    private static int SkipSpaces(ReadOnlySpan<char> p, int i)
    {
        while (i < p.Length && p[i] is ' ' or '\t')
        {
            i++;
        }

        return i;
    }

    /// <summary>The characters of a text from <paramref name="Start"/> to <paramref name="End"/> (a line feed or the end).</summary>
    private readonly record struct Paragraph(string Text, int Start, int End)
    {
        public ReadOnlySpan<char> Chars => Text.AsSpan(Start, End - Start);

        /// <summary>The string of a line from its start to its end within the paragraph.</summary>
        public string Line(int from, int to) =>
            Start + from == 0 && Start + to == Text.Length ? Text : LineStrings.Get(Chars[from..to]);
    }
}
