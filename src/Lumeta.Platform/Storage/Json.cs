using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Lumeta.Platform.Storage;

/// <summary>
/// Compact JSON of flat records of public fields: keys in declaration order, enumerations as
/// integers, missing keys keep the record's defaults and unknown keys are ignored.
/// Serialised records should declare their stored members as public fields only.
/// The records' readers and writers are generated at build time (<see cref="Use"/> adds those of
/// the app's records). A type without them is refused (NotSupportedException) in every build, never
/// read by reflection: the natively compiled program has no reflection, so the tests must fail where
/// it would.
/// </summary>
public static class Json
{
    private static readonly GeneratedOnly Resolver = new();

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
        TypeInfoResolver = Resolver,
    };

    /// <summary>
    /// Reads and writes the types <paramref name="generated"/> knows with its generated code. Add it
    /// before the first of its types is read or written.
    /// </summary>
    public static void Use(IJsonTypeInfoResolver generated) => Resolver.Add(generated);

    /// <summary>How <see cref="Options"/> reads and writes <typeparamref name="T"/>.</summary>
    public static JsonTypeInfo<T> Info<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Info<T>());

    /// <summary>Parses one JSON object; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Deserialize<T>(string text) where T : class =>
        JsonSerializer.Deserialize(text, Info<T>()) ?? throw new JsonException("the text holds null, not an object");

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

    /// <summary>
    /// The generated readers and writers in the order they were added; none for any other type.
    /// </summary>
    private sealed class GeneratedOnly : IJsonTypeInfoResolver
    {
        private readonly Lock gate = new();
        private IJsonTypeInfoResolver[] generated = [PlatformJson.Default];

        public void Add(IJsonTypeInfoResolver resolver)
        {
            ArgumentNullException.ThrowIfNull(resolver);
            lock (gate)
            {
                if (!generated.Contains(resolver))
                {
                    generated = [.. generated, resolver];
                }
            }
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var resolver in Volatile.Read(ref generated))
            {
                if (resolver.GetTypeInfo(type, options) is { } info)
                {
                    return info;
                }
            }

            return null;
        }
    }
}
