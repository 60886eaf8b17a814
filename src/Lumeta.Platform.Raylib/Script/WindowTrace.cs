/*
 * Turns engine, audio, file, log and service events into named trace records handed to one
 * callback. A single call to Attach subscribes the handlers, and each raised event then passes
 * through the local Emit, which packs its fields into a dictionary. Earlier events are not
 * replayed and no handler is removed here, so attach once per engine, before the events to be
 * traced.
 */
using System.Globalization;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.SystemServices;

namespace Lumeta.Platform.Raylib.Script;

/// <summary>The trace events of a scripted window run, with the same kinds and fields as the headless host's.</summary>
internal static class WindowTrace
{
    /// <summary>
    /// Exclusive limit in bytes: a 4095-byte file is traced as text, a 4096-byte one as null.
    /// </summary>
    private const int MaxTracedFile = 4096;

    public static void Attach(Engine engine, Action<string, IReadOnlyDictionary<string, object?>> emit)
    {
        // ToDictionary throws on a repeated key, so field names within one event must differ.
        void Emit(string kind, params (string Key, object? Value)[] fields) =>
            emit(kind, fields.ToDictionary(f => f.Key, f => f.Value));

        var services = engine.Services;
        engine.Audio.ClipStarted += (source, clip, oneShot) =>
            Emit(clip.IsVoice ? "voice" : "sound", ("key", clip.Key), ("source", source.Node.Name), ("mode", oneShot ? "oneshot" : "play"));
        engine.Audio.SourceStopped += s => Emit("stop", ("source", s.Node.Name));
        engine.Audio.ListenerVolumeChanged += v => Emit("volume", ("volume", v));
        engine.SceneLoaded += name => Emit("scene", ("name", name));
        engine.TemplateInstantiated += (name, node) => Emit("template", ("name", name), ("instance", node.Name));
        engine.ObjectDestroyed += node => Emit("destroy", ("object", node.Name));
        // A file at or over the limit still gets its record, with null for its content.
        services.Files.Written += (path, kind, bytes) =>
            Emit("write", ("path", path), ("kind", kind), ("bytes", bytes.Length < MaxTracedFile ? Storage.FileStore.Utf8.GetString(bytes) : null));
        services.Log.LineWritten += line => Emit("log", ("line", line));
        if (services.System is HeadlessSystemServices system)
        {
            system.UrlOpened += url => Emit("url", ("url", url));
        }

        if (services.Notifications is LocalNotificationService notifications)
        {
            notifications.NotificationScheduled += n => Emit("notify", ("channel", n.ChannelId), ("title", n.Title), ("text", n.Text),
                ("fire", n.FireTime.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)));
            // Shares its kind with scheduled notifications; only the "cleared" field tells them
            // apart.
            notifications.ScheduleCleared += () => Emit("notify", ("cleared", true));
        }
    }
}
