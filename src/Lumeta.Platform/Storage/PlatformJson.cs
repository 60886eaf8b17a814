using System.Text.Json;
using System.Text.Json.Serialization;
using Lumeta.Platform.Notifications;

namespace Lumeta.Platform.Storage;

/// <summary>The generated readers and writers of the platform's own files: preferences and the notification schedule.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SortedDictionary<string, JsonElement>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class PlatformJson : JsonSerializerContext;
