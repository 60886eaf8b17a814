/*
 * Builds each event as one JSON object in a byte buffer, then decodes it to characters and hands
 * it to the output as a single write ending in a newline. The buffers and the JSON writer are
 * shared by all lines, so one Write must finish before the next begins. Disposing releases the
 * JSON writer only; the output stays open for its owner.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Writes trace events as JSON lines: "frame", "t" (frame time in seconds, rounded to
/// milliseconds so that the trace reads well and compares exactly), "event", then the fields.
/// The buffers are reused from line to line.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private readonly TextWriter output;
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private readonly Utf8JsonWriter json;
    private char[] chars = new char[512];

    public TraceWriter(TextWriter output)
    {
        this.output = output ?? throw new ArgumentNullException(nameof(output));
        // Texts in every locale stay readable: only what JSON itself requires is escaped.
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public void Write(long frame, double time, string kind, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        json.WriteStartObject();
        json.WriteNumber("frame", frame);
        json.WriteNumber("t", Math.Round(time, 3));
        json.WriteString("event", kind);
        foreach (var (key, value) in fields)
        {
            WriteField(key, value);
        }

        json.WriteEndObject();
        Flush();
    }

    /// <summary>
    /// Rounding to four places hides float noise: 0.1f widens to about 0.100000001 and is written
    /// as 0.1. Types without a case of their own become strings in invariant format, so a decimal
    /// is written in quotes.
    /// </summary>
    private void WriteField(string key, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(key);
                break;
            case string s:
                json.WriteString(key, s);
                break;
            case bool b:
                json.WriteBoolean(key, b);
                break;
            case int i:
                json.WriteNumber(key, i);
                break;
            case long l:
                json.WriteNumber(key, l);
                break;
            case float f:
                json.WriteNumber(key, Math.Round(f, 4));
                break;
            case double d:
                json.WriteNumber(key, Math.Round(d, 4));
                break;
            default:
                json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Flush()
    {
        // Pushes the pending bytes into the buffer; before this WrittenSpan would lack them.
        json.Flush();
        var bytes = buffer.WrittenSpan;
        // An upper bound for the decoded characters, plus one for the newline, so the append below
        // always fits.
        var count = Encoding.UTF8.GetMaxCharCount(bytes.Length) + 1;
        if (chars.Length < count)
        {
            chars = new char[count];
        }

        var written = Encoding.UTF8.GetChars(bytes, chars);
        chars[written++] = '\n';
        output.Write(chars, 0, written);
        buffer.ResetWrittenCount();
        // The JSON writer accepts one root value per document; without the reset the next line's
        // object would be refused.
        json.Reset();
    }

    public void Dispose() => json.Dispose();
}
