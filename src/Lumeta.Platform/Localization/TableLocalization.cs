using Lumeta.Platform.Audio;

namespace Lumeta.Platform.Localization;

/// <summary>
/// The localisation tables of the assets folder for one locale. A table "Name" is the file
/// "localization/Name.tsv" (a "key" column and a column per locale code). A text table gives the
/// cell of a key; an asset table gives the voice clip "voice/&lt;locale&gt;/&lt;key&gt;.ogg", whose length
/// comes from "voice/lengths.tsv". For a missing entry (no table, no row, an empty cell, or for
/// a clip no file or no length) a text is "[key]" and a clip is null; each is logged once.
/// </summary>
public sealed class TableLocalization : ILocalization
{
    private readonly string root;
    private readonly Action<string> log;
    private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.Ordinal);
    // Keyed by the pair, not a joined string: a voice is looked up every time it is played.
    private readonly Dictionary<(string Table, string Key), AudioClip?> clips = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private ClipLengths? lengths;

    public TableLocalization(string assetsRoot, string localeCode, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(assetsRoot);
        root = assetsRoot;
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        SelectedLocaleName = Locales.NameOf(localeCode);
        LocaleCode = localeCode;
    }

    public string SelectedLocaleName { get; }

    /// <summary>"ja", "zh-CN", "zh-hant" or "en".</summary>
    public string LocaleCode { get; }

    public string GetString(string table, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Cell(table, key) is { } text)
        {
            return text;
        }

        Report(table, key);
        return $"[{key}]";
    }

    public AudioClip? GetClip(string table, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var id = (table, key);
        if (!clips.TryGetValue(id, out var clip))
        {
            clip = LoadClip(table, key);
            clips[id] = clip;
        }

        if (clip is null)
        {
            Report(table, key);
        }

        return clip;
    }

    private AudioClip? LoadClip(string table, string key)
    {
        if (Cell(table, key) is null)
        {
            return null;
        }

        var path = Path.Combine(root, "voice", LocaleCode, key + ".ogg");
        lengths ??= new ClipLengths(AssetTables.Read(Path.Combine(root, "voice", "lengths.tsv"), false, log), "locale", "key");
        return File.Exists(path) && lengths.TryGet(out var length, LocaleCode, key) ? new AudioClip(key, length, path) : null;
    }

    private string? Cell(string table, string key)
    {
        var entries = Table(table);
        return entries.TryGetValue(key, out var text) && text.Length > 0 ? text : null;
    }

    private Dictionary<string, string> Table(string table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!tables.TryGetValue(table, out var entries))
        {
            entries = AssetTables.IsPlainName(table) ? LoadTable(table) : [];
            tables[table] = entries;
        }

        return entries;
    }

    private Dictionary<string, string> LoadTable(string table)
    {
        var tsv = AssetTables.Read(Path.Combine(root, "localization", table + ".tsv"), true, log);
        var keyColumn = tsv.ColumnOf("key");
        var column = tsv.ColumnOf(LocaleCode);
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (keyColumn < 0 || column < 0)
        {
            log($"localization table {table} has no column for {LocaleCode}");
            return entries;
        }

        foreach (var row in tsv.Rows)
        {
            entries.TryAdd(row[keyColumn], row[column]);
        }

        return entries;
    }

    private void Report(string table, string key)
    {
        if (reported.Add(table + "\t" + key))
        {
            log($"localization: no {LocaleCode} entry for '{key}' in {table}");
        }
    }
}
