/*
 * Compares source-generated JSON metadata with reflection by passing the same values through two
 * option sets that copy the same settings and differ only in their type resolver. Reflection is
 * the reference: generated text must equal its text, and objects read by the generated side are
 * written back through reflection, so a mismatch there points at the reader. The sample strings
 * mix quotes, backslashes, angle brackets, a line break and non-ASCII letters because escaping is
 * where two writers could part.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Tests.Storage;

/// <summary>The generated readers and writers keep the preferences and the schedule exactly as reflection wrote and read them.</summary>
public sealed class PlatformJsonTests
{
    private static readonly JsonSerializerOptions Generated = new(Json.Options) { TypeInfoResolver = PlatformJson.Default };
    private static readonly JsonSerializerOptions Reflection = new(Json.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    [Fact]
    public void The_schedule_is_written_and_read_as_reflection_does()
    {
        var schedule = new NotificationSchedule
        {
            Channels = [new("weekly", "週のお知らせ", "\"quotes\" \\ <b>", 4)],
            Scheduled = [new("weekly", "Title 😀", "Text\nline", "icon_small", "icon_large", 1, new DateTime(2024, 5, 8, 9, 30, 0, DateTimeKind.Unspecified))],
        };

        var written = JsonSerializer.Serialize(schedule, Reflection);
        Assert.Equal(written, JsonSerializer.Serialize(schedule, Generated));
        // The added space checks that whitespace after the closing brace is accepted.
        Assert.Equal(written, JsonSerializer.Serialize(JsonSerializer.Deserialize<NotificationSchedule>(written + " ", Generated), Reflection));
        // Leaves out Channels and several members of the entry and adds an unknown one, so both
        // readers must fill the gaps and skip "Other" alike.
        const string Partial = """{"Scheduled":[{"ChannelId":"weekly","Number":2}],"Other":1}""";
        Assert.Equal(
            JsonSerializer.Serialize(JsonSerializer.Deserialize<NotificationSchedule>(Partial, Reflection), Reflection),
            JsonSerializer.Serialize(JsonSerializer.Deserialize<NotificationSchedule>(Partial, Generated), Reflection));
    }

    [Fact]
    public void Preferences_are_written_as_reflection_writes_them()
    {
        var values = new SortedDictionary<string, JsonElement>(StringComparer.Ordinal)
        {
            ["locale"] = JsonSerializer.SerializeToElement("zh-hant 日本 \"x\" <y>"),
            ["volume"] = JsonSerializer.SerializeToElement(3),
        };

        Assert.Equal(JsonSerializer.Serialize(values, Reflection), JsonSerializer.Serialize(values, Generated));
        // Raw text is compared because it keeps the escapes, which the decoded strings would hide.
        Assert.Equal(JsonSerializer.SerializeToElement("a \"b\" 日本").GetRawText(), JsonSerializer.SerializeToElement("a \"b\" 日本", PlatformJson.Default.String).GetRawText());
    }
}
