using System.Globalization;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using Lumeta.Platform.SystemServices;

namespace Lumeta.Platform.Hosting;

/// <summary>
/// The trace of a host: what the app plays, loads, instantiates, destroys, writes, logs, opens and
/// schedules, as events of a kind with a few fields (the script runner prints them), and, when a
/// record is given, kept in it as well. Every host has one, so a script means the same in each.
/// </summary>
public sealed class HostTrace
{
    /// <summary>Files up to this size are traced with their text.</summary>
    public const int MaxTracedFile = 4096;

    private readonly Engine engine;
    private readonly HostRecord? record;
    private readonly int loopThread = Environment.CurrentManagedThreadId;

    /// <param name="engine">The engine, made on the thread that will run its frames.</param>
    public HostTrace(Engine engine, HostRecord? record)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        this.record = record;
        Subscribe(engine.Services);
    }

    /// <summary>Raised for every trace event: kind and fields, in a fixed order.</summary>
    public event Action<string, IReadOnlyDictionary<string, object?>>? Event;

    private void Subscribe(Services services)
    {
        engine.Audio.ClipStarted += OnClipStarted;
        engine.Audio.SourceStopped += s => Emit("stop", ("source", s.Node.Name));
        engine.Audio.ListenerVolumeChanged += v => Emit("volume", ("volume", v));
        engine.SceneLoaded += name =>
        {
            record?.Scenes.Add(name);
            Emit("scene", ("name", name));
        };
        engine.TemplateInstantiated += (name, node) =>
        {
            record?.Templates.Add((name, node.Name));
            Emit("template", ("name", name), ("instance", node.Name));
        };
        engine.ObjectDestroyed += node => Emit("destroy", ("object", node.Name));
        services.Files.Written += OnWritten;
        services.Log.LineWritten += OnLogLine;
        if (services.System is HeadlessSystemServices system)
        {
            system.UrlOpened += url => Emit("url", ("url", url));
        }

        if (services.Notifications is LocalNotificationService notifications)
        {
            notifications.NotificationScheduled += n => Emit("notify", ("channel", n.ChannelId), ("title", n.Title), ("text", n.Text),
                ("fire", n.FireTime.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)));
            notifications.ScheduleCleared += () => Emit("notify", ("cleared", true));
        }
    }

    /// <summary>
    /// A line may be logged off the frame loop (a helper process that ended, a request that failed);
    /// it is traced at the start of the next frame, so the trace and the record only ever change on
    /// the loop's own thread and an event is never written in the middle of another.
    /// </summary>
    private void OnLogLine(string line)
    {
        if (Environment.CurrentManagedThreadId != loopThread)
        {
            PostLogLine(line);
            return;
        }

        record?.LogLines.Add(line);
        // Checked here as well: the fields' array would be made before the call and thrown away unheard.
        if (Event is not null)
        {
            Emit("log", ("line", line));
        }
    }

    /// <summary>Apart from <see cref="OnLogLine"/>, because a lambda's captured parameter is allocated on entry to the method that declares it, on the loop too.</summary>
    private void PostLogLine(string line) => engine.Post(() => OnLogLine(line));

    private void OnClipStarted(AudioSource source, AudioClip clip, bool oneShot)
    {
        record?.Played.Add(new PlayedClip(clip.Key, source.Node.Name, engine.FrameCount, engine.Time, oneShot, clip.IsVoice));
        // Checked here as well: the fields' array would be made before the call and thrown away unheard.
        if (Event is null)
        {
            return;
        }

        Emit(clip.IsVoice ? "voice" : "sound", ("key", clip.Key), ("source", source.Node.Name), ("mode", oneShot ? "oneshot" : "play"));
    }

    private void OnWritten(string path, string kind, byte[] bytes)
    {
        record?.Written.Add(new WrittenFile(path, kind, bytes, engine.FrameCount));
        Emit("write", ("path", path), ("kind", kind), ("bytes", bytes.Length < MaxTracedFile ? FileStore.Utf8.GetString(bytes) : null));
    }

    private void Emit(string kind, params (string Key, object? Value)[] fields)
    {
        if (Event is not { } handler)
        {
            return;
        }

        var map = new Dictionary<string, object?>(fields.Length);
        foreach (var (key, value) in fields)
        {
            map[key] = value;
        }

        handler(kind, map);
    }
}
