using System.Text.Json;

namespace Lumeta.Platform.Storage;

/// <summary>
/// Integers and texts by key, kept in prefs.json in the data folder. Changes stay in memory
/// until <see cref="Save"/> writes the whole store atomically.
/// </summary>
public sealed class PreferenceStore
{
    private readonly SettingsFile file;
    private readonly SortedDictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private bool dirty;

    public PreferenceStore(FileStore files, AppLogSink? log = null)
    {
        ArgumentNullException.ThrowIfNull(files);
        file = new SettingsFile(files, Path.Combine(files.PersistentDataPath, "prefs.json"));
        Load(log);
    }

    private void Load(AppLogSink? log)
    {
        // A damaged store is set aside and the store starts empty; an unreadable one is left alone.
        if (file.Load(ReadValues, out var read) != SettingsLoad.Loaded)
        {
            log?.Invoke("prefs.json not read: the preferences start empty");
            return;
        }

        foreach (var (key, value) in read!)
        {
            values[key] = value;
        }
    }

    private static List<KeyValuePair<string, JsonElement>> ReadValues(string text)
    {
        using var doc = JsonDocument.Parse(text);
        return doc.RootElement.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, p.Value.Clone())).ToList();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value, PlatformJson.Default.Int32));

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value, PlatformJson.Default.String));

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    private void Set(string key, JsonElement value)
    {
        values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the store if anything changed; a failed write keeps the changes in memory.</summary>
    public void Save()
    {
        if (dirty && file.Save(Json.Serialize(values) + "\n"))
        {
            dirty = false;
        }
    }
}
