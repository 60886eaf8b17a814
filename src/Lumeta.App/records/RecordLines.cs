using System.Text;
using Lumeta.Platform.Storage;

namespace Lumeta.App.records;

/// <summary>The record file as a stream of lines of bytes: a line feed, a carriage return plus line
/// feed or a lone carriage return ends a line, and no line is ever decoded lossily.</summary>
internal static class RecordLines
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static IEnumerable<byte[]> Read(Stream stream)
    {
        using var buffered = new BufferedStream(stream, 64 * 1024);
        using var line = new MemoryStream();
        var afterCarriageReturn = false;
        int b;
        while ((b = buffered.ReadByte()) >= 0)
        {
            if (afterCarriageReturn)
            {
                afterCarriageReturn = false;
                if (b == '\n')
                {
                    continue;
                }
            }

            if (b is '\n' or '\r')
            {
                afterCarriageReturn = b == '\r';
                yield return line.ToArray();
                line.SetLength(0);
                continue;
            }

            line.WriteByte((byte)b);
        }

        if (line.Length > 0)
        {
            yield return line.ToArray();
        }
    }

    public static bool IsBlank(byte[] line) => line.All(b => b is (byte)' ' or (byte)'\t');

    /// <summary>The record of a line, or null (and why) when it is not valid UTF-8 or not a record object.</summary>
    public static SaveData? Parse(byte[] line, out string? error)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(line);
        }
        catch (DecoderFallbackException)
        {
            error = "not UTF-8";
            return null;
        }

        // An editor may have put a byte-order mark before the first line.
        return Json.TryDeserialize<SaveData>(text.StartsWith('\uFEFF') ? text[1..] : text, out error);
    }
}
