/*
 * Checks where TextLayout.Wrap breaks lines for English, Japanese and mixed text. The Wrap helper
 * gives each call a new list and a new measurer, so nothing carries over between calls through
 * either of them.
 */
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Tests.UI;

public class TextWrapTests
{
    private static List<TextLine> Wrap(string text, float width, float size = 20)
    {
        var lines = new List<TextLine>();
        TextLayout.Wrap(text, size, false, width, new HeadlessTextMeasurer(), lines);
        return lines;
    }

    [Fact]
    public void English_breaks_at_spaces_within_the_width()
    {
        const string text = "Keep your back straight and lower your chest until it almost touches the floor.";

        var lines = Wrap(text, 200);

        Assert.True(lines.Count > 2);
        Assert.All(lines, l => Assert.True(l.Width <= 200, l.Value));
        Assert.All(lines, l => Assert.Equal(l.Value.Trim(), l.Value));
        // Joining with single spaces restores the text, so each break drops exactly one space and
        // loses nothing else.
        Assert.Equal(text, string.Join(" ", lines.Select(l => l.Value)));
        Assert.Equal("Keep your back", lines[0].Value);
    }

    [Fact]
    public void Japanese_breaks_between_characters_but_not_before_closing_punctuation()
    {
        const string text = "一二三四五六七八九十。背中をまっすぐにして、「ゆっくり」胸を床に近づけます。";

        var lines = Wrap(text, 200);

        // 十 moves down together with 。 because that mark may not open a line.
        Assert.Equal("一二三四五六七八九", lines[0].Value);
        Assert.Equal(text, string.Concat(lines.Select(l => l.Value)));
        Assert.All(lines, l => Assert.True(l.Width <= 200, l.Value));
        // Closing marks may not start a line, and opening brackets may not end one.
        Assert.All(lines, l => Assert.DoesNotContain(l.Value[0], "。、」）"));
        Assert.All(lines, l => Assert.DoesNotContain(l.Value[^1], "「（"));
    }

    /// <summary>
    /// A word too long for the width is split between letters: nine of them fit in 100 and the
    /// other five follow.
    /// </summary>
    [Theory]
    [InlineData("first\nsecond", 1000, new[] { "first", "second" })]
    [InlineData("Pushupsareeasy", 100, new[] { "Pushupsar", "eeasy" })]
    [InlineData("1セット目 Set 1", 100, new[] { "1セット目", "Set 1" })]
    [InlineData("", 100, new[] { "" })]
    public void Line_feeds_long_words_and_mixed_scripts(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, width).Select(l => l.Value));
    }

    [Theory]
    [InlineData("60 sec", 40)]
    [InlineData("Rest\n59", 1000)]
    public void A_text_laid_out_again_reuses_the_strings_of_its_lines(string text, float width)
    {
        var first = Wrap(text, width);
        // Copies the text into a new string object, so the lines can only be reused by matching
        // content, not by reference. Assert.Same then demands the very same string objects.
        var again = Wrap(new string(text.AsSpan()), width);

        Assert.True(first.Count > 1);
        Assert.All(first.Zip(again), pair => Assert.Same(pair.First.Value, pair.Second.Value));
    }
}
