using System.Text;

namespace Lumeta.Platform.Localization;

/// <summary>
/// A tab-separated text table: a header line naming the columns, then one row per line.
/// Cells never hold a tab; in a cell "\n" stands for a line break and "\\" for a backslash.
/// Short rows read their missing cells as empty; blank lines are skipped.
/// </summary>
public sealed class TsvTable
{
    private TsvTable(IReadOnlyList<string> header, IReadOnlyList<string[]> rows)
    {
        Header = header;
        Rows = rows;
    }

    public IReadOnlyList<string> Header { get; }

    public IReadOnlyList<string[]> Rows { get; }

    public static TsvTable Empty { get; } = new([], []);

    public static TsvTable Parse(string text, bool unescape)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (lines.Length == 0 || lines[0].Length == 0)
        {
            return Empty;
        }

        var header = lines[0].TrimStart('\uFEFF').Split('\t');
        var rows = new List<string[]>();
        foreach (var line in lines.Skip(1))
        {
            if (line.Length > 0)
            {
                rows.Add(ReadRow(line, header.Length, unescape));
            }
        }

        return new TsvTable(header, rows);
    }

    /// <summary>The column index of a header name, or -1.</summary>
    public int ColumnOf(string name)
    {
        for (var i = 0; i < Header.Count; i++)
        {
            if (Header[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    private static string[] ReadRow(string line, int width, bool unescape)
    {
        var cells = line.Split('\t');
        var row = new string[Math.Max(width, cells.Length)];
        for (var i = 0; i < row.Length; i++)
        {
            var cell = i < cells.Length ? cells[i] : "";
            row[i] = unescape ? Unescape(cell) : cell;
        }

        return row;
    }

    /// <summary>Turns "\n" into a line break and "\\" into a backslash; any other backslash stays as it is.</summary>
    public static string Unescape(string cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (!cell.Contains('\\', StringComparison.Ordinal))
        {
            return cell;
        }

        var sb = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] == '\\' && i + 1 < cell.Length && cell[i + 1] is 'n' or '\\')
            {
                sb.Append(cell[i + 1] == 'n' ? '\n' : '\\');
                i++;
            }
            else
            {
                sb.Append(cell[i]);
            }
        }

        return sb.ToString();
    }
}
