using System.Buffers;
using System.Text;

namespace Lumeta.Platform.Desktop;

/// <summary>
/// Writes a command and plain texts as values of a desktop entry. A launcher splits its Exec
/// line into arguments itself, without a shell, by its own quoting rules: an argument with a
/// space or a character a shell would read is written in double quotes, inside which a quote,
/// a backquote, a dollar sign and a backslash carry a backslash; a percent sign (the start of a
/// field code) is doubled. Every value is then escaped as a string value of the file, which
/// doubles each backslash once more.
/// </summary>
public static class DesktopExec
{
    private static readonly SearchValues<char> Reserved = SearchValues.Create(" \t\n\"'\\><~|&;$*?#()`");
    private const string EscapedInQuotes = "\"`$\\";

    public static string Command(IEnumerable<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        return Value(string.Join(' ', arguments.Select(Argument)).Replace("%", "%%", StringComparison.Ordinal));
    }

    /// <summary>A text as a string value: backslash, line feed, tab and carriage return escaped.</summary>
    public static string Value(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var value = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            value.Append(c switch
            {
                '\\' => @"\\",
                '\n' => @"\n",
                '\t' => @"\t",
                '\r' => @"\r",
                _ => c.ToString(),
            });
        }

        return value.ToString();
    }

    private static string Argument(string argument)
    {
        if (argument.Length > 0 && argument.AsSpan().IndexOfAny(Reserved) < 0)
        {
            return argument;
        }

        var quoted = new StringBuilder("\"", argument.Length + 2);
        foreach (var c in argument)
        {
            if (EscapedInQuotes.Contains(c, StringComparison.Ordinal))
            {
                quoted.Append('\\');
            }

            quoted.Append(c);
        }

        return quoted.Append('"').ToString();
    }
}
