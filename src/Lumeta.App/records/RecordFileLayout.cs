using Lumeta.Platform.Storage;

namespace Lumeta.App.records;

/// <summary>
/// The lines of the record file as last read or written: records, and lines that could not be
/// read as a record. Unread lines are never dropped: a rewrite puts each one back after the
/// record it followed (or at the top), so a damaged line can still be repaired by hand.
/// </summary>
internal sealed class RecordFileLayout
{
    private readonly List<Entry> entries = [];

    public void AddRecord(SaveData record) => entries.Add(new Entry(record, null));

    /// <summary>A line kept as its exact bytes (without its line end), whatever they are.</summary>
    public void AddUnread(byte[] line) => entries.Add(new Entry(null, line));

    /// <summary>The layout of a rewrite holding exactly <paramref name="records"/>, in their order, plus every unread line.</summary>
    public RecordFileLayout Arrange(IReadOnlyList<SaveData> records)
    {
        var kept = new HashSet<SaveData>(records, ReferenceEqualityComparer.Instance);
        var leading = new List<byte[]>();
        var following = new Dictionary<SaveData, List<byte[]>>(ReferenceEqualityComparer.Instance);
        SaveData? anchor = null;
        foreach (var entry in entries)
        {
            if (entry.Record is { } record)
            {
                anchor = kept.Contains(record) ? record : anchor;
            }
            else if (anchor is null)
            {
                leading.Add(entry.Raw!);
            }
            else
            {
                FollowersOf(following, anchor).Add(entry.Raw!);
            }
        }

        var arranged = new RecordFileLayout();
        leading.ForEach(arranged.AddUnread);
        foreach (var record in records)
        {
            arranged.AddRecord(record);
            if (following.TryGetValue(record, out var lines))
            {
                lines.ForEach(arranged.AddUnread);
            }
        }

        return arranged;
    }

    private static List<byte[]> FollowersOf(Dictionary<SaveData, List<byte[]>> following, SaveData anchor)
    {
        if (!following.TryGetValue(anchor, out var lines))
        {
            lines = [];
            following[anchor] = lines;
        }

        return lines;
    }

    /// <summary>The file's bytes: one line per entry, each ended by a line feed; unread lines byte for byte.</summary>
    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        foreach (var e in entries)
        {
            bytes.Write(e.Raw ?? FileStore.Utf8.GetBytes(Json.Serialize(e.Record)));
            bytes.WriteByte((byte)'\n');
        }

        return bytes.ToArray();
    }

    private sealed record Entry(SaveData? Record, byte[]? Raw);
}
