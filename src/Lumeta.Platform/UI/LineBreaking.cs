namespace Lumeta.Platform.UI;

/// <summary>
/// Where a line may break: after spaces in Latin text, and between any two characters of
/// Japanese or Chinese text, except before closing punctuation and small kana or after opening brackets.
/// </summary>
public static class LineBreaking
{
    private const string Closing = "、。，．,.・：；:;？！?!）)］]｝}〕〉》」』】〙〗〟’”｠»ーゝゞヽヾ々〻‥…ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ％%";

    private const string Opening = "（(［[｛{〔〈《「『【〘〖〝‘“｟«";

    /// <summary>Characters drawn one em wide: CJK ideographs, kana, hangul, full-width forms and CJK punctuation.</summary>
    public static bool IsWide(char c) =>
        c is (>= '\u1100' and <= '\u115F') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6');

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    /// <summary>True when a line may start at <paramref name="index"/> (0 &lt; index &lt; length).</summary>
    public static bool CanBreakBefore(ReadOnlySpan<char> text, int index)
    {
        var prev = text[index - 1];
        var c = text[index];
        if (c is ' ' or '\t')
        {
            return false;
        }

        if (IsSpace(prev))
        {
            return true;
        }

        if (Closing.Contains(c, StringComparison.Ordinal) || Opening.Contains(prev, StringComparison.Ordinal))
        {
            return false;
        }

        return IsWide(c) || IsWide(prev);
    }
}
