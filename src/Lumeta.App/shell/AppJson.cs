using System.Text.Json.Serialization;
using Lumeta.App.dumbbell;
using Lumeta.App.pushup;
using Lumeta.App.records;

namespace Lumeta.App.shell;

/// <summary>The generated readers and writers of the app's files (settings, records) and of the news file.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Common_SaveData))]
[JsonSerializable(typeof(PushupData))]
[JsonSerializable(typeof(DumbbellData))]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(Info_Data))]
internal sealed partial class AppJson : JsonSerializerContext;
