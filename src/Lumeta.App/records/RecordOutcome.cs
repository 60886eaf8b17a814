namespace Lumeta.App.records;

/// <summary>How a command on the records ended, with the sentence that tells the user.</summary>
public sealed record RecordOutcome(bool Ok, string Message)
{
    public static RecordOutcome Done(string message) => new(true, message);

    public static RecordOutcome Failed(string message) => new(false, message);
}
