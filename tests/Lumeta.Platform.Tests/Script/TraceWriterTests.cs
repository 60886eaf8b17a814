/*
 * Writes two events through a TraceWriter and compares the complete output, so field order,
 * escaping and line ends are all fixed by this test.
 */
using Lumeta.Platform.Headless.Script;

namespace Lumeta.Platform.Tests.Script;

public class TraceWriterTests
{
    [Fact]
    public void One_compact_line_per_event_with_readable_text_and_rounded_numbers()
    {
        using var output = new StringWriter();
        using (var trace = new TraceWriter(output))
        {
            trace.Write(3, 0.05000000074505806, "text", [new("object", "label"), new("text", "腕立て \"10\"\n回")]);
            // 1/15 is rounded to 0.067, and the float 0.8 must not print its longer double form.
            trace.Write(4, 1d / 15, "volume", [new("volume", 0.8f), new("cleared", true), new("bytes", null)]);
        }

        Assert.Equal(
            "{\"frame\":3,\"t\":0.05,\"event\":\"text\",\"object\":\"label\",\"text\":\"腕立て \\\"10\\\"\\n回\"}\n" +
            "{\"frame\":4,\"t\":0.067,\"event\":\"volume\",\"volume\":0.8,\"cleared\":true,\"bytes\":null}\n",
            output.ToString());
    }
}
