using System.Globalization;

namespace Lumeta.Platform.Localization;

/// <summary>
/// Clip lengths in seconds read from a lengths file written by the asset pipeline, so playback
/// timing is known without decoding audio. Rows whose seconds do not parse are left out.
/// </summary>
public sealed class ClipLengths
{
    private readonly Dictionary<string, float> seconds = new(StringComparer.Ordinal);

    /// <param name="table">Columns: the key columns named in <paramref name="keyColumns"/>, then "seconds".</param>
    public ClipLengths(TsvTable table, params string[] keyColumns)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(keyColumns);
        var keys = keyColumns.Select(table.ColumnOf).ToArray();
        var value = table.ColumnOf("seconds");
        if (value < 0 || keys.Any(k => k < 0))
        {
            return;
        }

        foreach (var row in table.Rows)
        {
            if (float.TryParse(row[value], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0)
            {
                seconds[Join(keys.Select(k => row[k]))] = s;
            }
        }
    }

    public bool TryGet(out float length, params string[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return seconds.TryGetValue(Join(key), out length);
    }

    private static string Join(IEnumerable<string> parts) => string.Join('\t', parts);
}
