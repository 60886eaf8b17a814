using System.Text;
using System.Text.Json;

namespace Lumeta.Platform.Storage;

/// <summary>
/// One settings file of the data folder, kept by the rules every store follows: it is read only
/// when it is a regular file of at most <see cref="FileStore.SettingsLimit"/> bytes of UTF-8;
/// one that cannot be parsed is set aside as NAME.damaged (never overwritten) before defaults are
/// written; one that cannot be read at all is never written over; writes are atomic and never throw.
/// </summary>
public sealed class SettingsFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly FileStore files;

    /// <param name="path">The full path, in the data folder (for example <c>files.PersistentDataPath + "/x.json"</c>).</param>
    public SettingsFile(FileStore files, string path)
    {
        this.files = files ?? throw new ArgumentNullException(nameof(files));
        Path = path ?? throw new ArgumentNullException(nameof(path));
    }

    public string Path { get; }

    /// <summary>True when the file could not be read and must be left as it is: <see cref="Save(string)"/> then writes nothing.</summary>
    public bool Kept { get; private set; }

    private string Name => files.Relative(Path);

    /// <summary>Reads the file as one JSON object of <typeparamref name="T"/> (missing keys keep the defaults).</summary>
    public SettingsLoad Load<T>(out T? value) where T : class => Load(Json.Deserialize<T>, out value);

    /// <summary>Reads the file and parses its text with <paramref name="parse"/>; a parse that throws
    /// (JSON, format, overflow, invalid operation) sets the file aside.</summary>
    public SettingsLoad Load<T>(Func<string, T> parse, out T? value) where T : class
    {
        ArgumentNullException.ThrowIfNull(parse);
        value = null;
        var status = FileStore.TryReadBytes(Path, FileStore.SettingsLimit, out var bytes, out var error);
        switch (status)
        {
            case FileReadStatus.Missing:
                return SettingsLoad.Missing;
            case FileReadStatus.Read:
                return Parse(bytes, parse, out value);
            case FileReadStatus.Directory or FileReadStatus.Unreadable:
                return Keep(error!);
            default:
                return SetAside(error!);
        }
    }

    private SettingsLoad Parse<T>(byte[] bytes, Func<string, T> parse, out T? value) where T : class
    {
        value = null;
        try
        {
            var text = StrictUtf8.GetString(bytes);
            value = parse(text.StartsWith('\uFEFF') ? text[1..] : text);
            return SettingsLoad.Loaded;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or FormatException or OverflowException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            return SetAside(e.Message);
        }
    }

    private SettingsLoad Keep(string error)
    {
        Kept = true;
        files.ReportUnwritable($"{Name} could not be read and is left as it is, the app works with defaults: {error}");
        return SettingsLoad.Kept;
    }

    private SettingsLoad SetAside(string error)
    {
        if (files.SetAside(Path, error) is null)
        {
            Kept = true;
            return SettingsLoad.Kept;
        }

        return SettingsLoad.SetAside;
    }

    /// <summary>Replaces the file atomically with <paramref name="text"/>; false when it failed or the file is kept.</summary>
    public bool Save(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return !Kept && files.TryWriteAtomic(Path, FileStore.Utf8.GetBytes(text));
    }

    /// <summary>Replaces the file with <paramref name="value"/> as one compact JSON line.</summary>
    public bool Save<T>(T value) => Save(Json.Serialize(value) + "\n");
}
