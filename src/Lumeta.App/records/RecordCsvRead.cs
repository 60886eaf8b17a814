namespace Lumeta.App.records;

/// <summary>What reading a table gave: its records, or the line (from 1) and the problem that stopped it.</summary>
public sealed record RecordCsvRead(IReadOnlyList<SaveData> Records, long Line, string? Problem)
{
    public bool Ok => Problem is null;

    public static RecordCsvRead Failed(long line, string problem) => new([], line, problem);
}
