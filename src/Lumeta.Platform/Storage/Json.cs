using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Lumeta.Platform.Storage;

/// <summary>
/// Compact JSON of flat records of public fields: keys in declaration order, enumerations as
/// integers, missing keys keep the record's defaults and unknown keys are ignored.
/// Serialised records should declare their stored members as public fields only.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses one JSON object; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Deserialize<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("the text holds null, not an object");

    /// <summary>Parses one JSON object, or returns null (and the reason) when the text is not one.</summary>
    public static T? TryDeserialize<T>(string text, out string? error) where T : class
    {
        try
        {
            error = null;
            return Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }
}
