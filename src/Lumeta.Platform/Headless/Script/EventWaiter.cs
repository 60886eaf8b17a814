using System.Globalization;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Watches trace events for the one an "until" waits for: the same kind, with the argument
/// equal to one of the event's fields (a voice key, a scene or template name, a written path...).
/// </summary>
public sealed class EventWaiter
{
    private string? kind;
    private string? arg;

    public bool Matched { get; private set; }

    public void Start(string eventKind, string argument)
    {
        kind = eventKind;
        arg = argument;
        Matched = false;
    }

    public void Stop()
    {
        kind = null;
        arg = null;
    }

    public void Offer(string eventKind, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (kind is null || Matched || eventKind != kind)
        {
            return;
        }

        foreach (var (_, value) in fields)
        {
            if (string.Equals(Text(value), arg, StringComparison.Ordinal))
            {
                Matched = true;
                return;
            }
        }
    }

    private static string? Text(object? value) => value switch
    {
        bool b => b ? "true" : "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
