namespace Lumeta.Platform.UI;

/// <summary>
/// The strings of lines cut out of longer texts, kept by their characters, so laying a text out
/// again (or another text with the same line) reuses the string instead of cutting a new one.
/// A set per thread, since each engine lays out on its own frame thread; emptied when it grows
/// past a bound, so texts that keep changing cannot make it grow without end.
/// </summary>
internal static class LineStrings
{
    private const int MaxKept = 4096;

    [ThreadStatic]
    private static HashSet<string>? kept;

    /// <summary>The kept string with these characters, made and kept if there is none.</summary>
    public static string Get(ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty)
        {
            return "";
        }

        var set = kept ??= new HashSet<string>(StringComparer.Ordinal);
        if (set.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(chars, out var line))
        {
            return line;
        }

        if (set.Count >= MaxKept)
        {
            set.Clear();
        }

        line = chars.ToString();
        set.Add(line);
        return line;
    }
}
