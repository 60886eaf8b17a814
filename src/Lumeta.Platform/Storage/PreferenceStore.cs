using System.Text.Json;

namespace Lumeta.Platform.Storage;

/// <summary>
/// Integers and texts by key, kept in prefs.json in the data folder. Changes stay in memory
/// until <see cref="Save"/> writes the whole store atomically.
/// </summary>
public sealed class PreferenceStore
{
    private readonly FileStore files;
    private readonly string path;
    private readonly SortedDictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private bool dirty;

    public PreferenceStore(FileStore files, AppLogSink? log = null)
    {
        this.files = files ?? throw new ArgumentNullException(nameof(files));
        path = Path.Combine(files.PersistentDataPath, "prefs.json");
        Load(log);
    }

    private void Load(AppLogSink? log)
    {
        if (!files.Exists(path))
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(files.ReadAllText(path));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.Clone();
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException)
        {
            // An unreadable store starts empty and is rewritten on the next save; the old file stays until then.
            log?.Invoke($"prefs.json could not be read: {e.Message}");
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    private void Set(string key, JsonElement value)
    {
        values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the store if anything changed.</summary>
    public void Save()
    {
        if (!dirty)
        {
            return;
        }

        files.WriteAllTextAtomic(path, JsonSerializer.Serialize(values, Json.Options) + "\n");
        dirty = false;
    }
}
