/*
 * Cuts one line into words with a single index that the readers share by reference. Split skips
 * white space, lets the first character choose the reader, and relies on that reader to leave the
 * index just past its word. The line number serves only the error messages.
 */
using System.Text;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Splits a script line into words. Words are separated by spaces or tabs; a double-quoted
/// word may hold spaces and the escapes \n, \t, \" and \\; a # outside quotes starts a comment.
/// </summary>
public static class ScriptTokenizer
{
    public static List<ScriptWord> Split(string line, int lineNumber)
    {
        ArgumentNullException.ThrowIfNull(line);
        var words = new List<ScriptWord>();
        var i = 0;
        while (true)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i]))
            {
                i++;
            }

            // Tested only where a word would begin: in a#b the # belongs to the word. A blank or
            // comment line gives an empty list.
            if (i >= line.Length || line[i] == '#')
            {
                return words;
            }

            words.Add(line[i] == '"' ? new ScriptWord(ReadQuoted(line, ref i, lineNumber), Quoted: true) : new ScriptWord(ReadBare(line, ref i), Quoted: false));
        }
    }

    private static string ReadBare(string line, ref int i)
    {
        var start = i;
        while (i < line.Length && !char.IsWhiteSpace(line[i]))
        {
            i++;
        }

        return line[start..i];
    }

    private static string ReadQuoted(string line, ref int i, int lineNumber)
    {
        var text = new StringBuilder();
        for (i++; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                // Steps past the closing quote; otherwise Split would take it for the start of
                // another quoted word.
                i++;
                return text.ToString();
            }

            if (c == '\\')
            {
                // Moves onto the escaped character, and the loop's own i++ moves past it, so \"
                // adds a quote without ending the word.
                text.Append(Unescape(line, ++i, lineNumber));
                continue;
            }

            text.Append(c);
        }

        throw new ScriptException(lineNumber, "unterminated quoted text");
    }

    private static char Unescape(string line, int i, int lineNumber)
    {
        if (i >= line.Length)
        {
            throw new ScriptException(lineNumber, "unterminated quoted text");
        }

        return line[i] switch
        {
            'n' => '\n',
            't' => '\t',
            '"' => '"',
            '\\' => '\\',
            var other => throw new ScriptException(lineNumber, $"unknown escape \\{other} (use \\n, \\t, \\\" or \\\\)"),
        };
    }
}
