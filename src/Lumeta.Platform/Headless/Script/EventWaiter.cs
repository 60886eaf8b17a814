using System.Globalization;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Finds the trace event an "until" waits for: the same kind, with the argument equal to one
/// of the event's fields (a voice key, a scene or template name, a written path...). Events of
/// the command before the "until" count too, so that "tap" then "until template ..." holds
/// when the tap opened the screen at once.
/// </summary>
public sealed class EventWaiter
{
    private readonly List<(string Kind, IEnumerable<KeyValuePair<string, object?>> Fields)> recent = [];
    private string? kind;
    private string? arg;

    public bool Matched { get; private set; }

    /// <summary>A command that runs frames begins: what happened before it no longer counts.</summary>
    public void Forget() => recent.Clear();

    public void Start(string eventKind, string argument)
    {
        kind = eventKind;
        arg = argument;
        Matched = recent.Exists(e => Matches(e.Kind, e.Fields));
        recent.Clear();
    }

    /// <summary>The wait is over; the event it found is used up.</summary>
    public void Stop()
    {
        kind = null;
        arg = null;
        recent.Clear();
    }

    public void Offer(string eventKind, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        recent.Add((eventKind, fields));
        if (kind is not null && !Matched && Matches(eventKind, fields))
        {
            Matched = true;
        }
    }

    private bool Matches(string eventKind, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        if (eventKind != kind)
        {
            return false;
        }

        foreach (var (key, value) in fields)
        {
            // A flag such as a notification's "cleared" matches by its name.
            if (string.Equals(Text(value), arg, StringComparison.Ordinal) || (value is true && key == arg))
            {
                return true;
            }
        }

        return false;
    }

    private static string? Text(object? value) => value switch
    {
        bool b => b ? "true" : "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
