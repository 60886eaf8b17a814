using System.Numerics;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Display;
using Lumeta.Platform.Input;
using Lumeta.Platform.Net;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.SystemServices;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Headless;

/// <summary>
/// The real engine with window, renderer, sound card and system clock swapped out: a virtual
/// clock that advances with frame time, a temporary data folder, a seed, a locale and an
/// orientation, and a fake network. It steps frames, drives the pointer, turns the device,
/// sends background, foreground and quit, and records what was played, opened, scheduled and written.
/// </summary>
public sealed class HeadlessHost
{
    private readonly PointerDriver pointer = new();
    private readonly List<PlayedClip> played = [];
    private readonly List<WrittenFile> written = [];
    private readonly List<string> scenes = [];
    private readonly List<(string Template, string Instance)> templates = [];
    private readonly List<string> logLines = [];
    private readonly List<ScheduledNotification> shown = [];
    private Vector2 pointerPosition;
    private bool pointerDown;
    private float wheel;

    /// <param name="install">Registers the app's scenes and templates and resets its static state.</param>
    public HeadlessHost(HostOptions options, Action<Engine, HostOptions>? install = null)
    {
        Options = options ?? throw new ArgumentNullException(nameof(options));
        FrameTime = options.FrameTime;
        Services = HeadlessServices.Create(options, shown);
        Engine = new Engine(Services);
        Subscribe();
        install?.Invoke(Engine, options);
    }

    public HostOptions Options { get; }

    /// <summary>The frame time used when none is given; starts as <see cref="HostOptions.FrameTime"/>.</summary>
    public float FrameTime { get; set; }

    /// <summary>Raised before each frame runs.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after each frame has run.</summary>
    public event Action? FrameEnded;

    public Engine Engine { get; }

    public Services Services { get; }

    public VirtualClock Clock => (VirtualClock)Services.Clock;

    public HeadlessDisplay Display => (HeadlessDisplay)Services.Display;

    public FakeHttp Http => (FakeHttp)Services.Http;

    public HeadlessSystemServices System => (HeadlessSystemServices)Services.System;

    public string DataDir => Services.Files.PersistentDataPath;

    public IReadOnlyList<PlayedClip> Played => played;

    public IReadOnlyList<WrittenFile> Written => written;

    public IReadOnlyList<string> ScenesLoaded => scenes;

    public IReadOnlyList<(string Template, string Instance)> TemplatesInstantiated => templates;

    public IReadOnlyList<string> LogLines => logLines;

    public IReadOnlyList<ScheduledNotification> NotificationsShown => shown;

    public IReadOnlyList<string> UrlsOpened => System.OpenedUrls;

    /// <summary>Raised for every trace event: kind and a few fields (the script runner prints them).</summary>
    public event Action<string, IReadOnlyDictionary<string, object?>>? Trace;

    private void Subscribe()
    {
        Engine.Audio.ClipStarted += OnClipStarted;
        Engine.Audio.SourceStopped += s => Emit("stop", ("source", s.Node.Name));
        Engine.Audio.ListenerVolumeChanged += v => Emit("volume", ("volume", v));
        Engine.SceneLoaded += name =>
        {
            scenes.Add(name);
            Emit("scene", ("name", name));
        };
        Engine.TemplateInstantiated += (name, node) =>
        {
            templates.Add((name, node.Name));
            Emit("template", ("name", name), ("instance", node.Name));
        };
        Engine.ObjectDestroyed += node => Emit("destroy", ("object", node.Name));
        Services.Files.Written += (path, kind, bytes) =>
        {
            written.Add(new WrittenFile(path, kind, bytes, Engine.FrameCount));
            Emit("write", ("path", path), ("kind", kind), ("bytes", bytes.Length < 4096 ? FileText(bytes) : null));
        };
        Services.Log.LineWritten += line =>
        {
            logLines.Add(line);
            Emit("log", ("line", line));
        };
        System.UrlOpened += url => Emit("url", ("url", url));
        var notifications = (LocalNotificationService)Services.Notifications;
        notifications.NotificationScheduled += n => Emit("notify", ("channel", n.ChannelId), ("title", n.Title), ("text", n.Text), ("fire", n.FireTime.ToString("yyyy-MM-ddTHH:mm:ss", global::System.Globalization.CultureInfo.InvariantCulture)));
        notifications.ScheduleCleared += () => Emit("notify", ("cleared", true));
    }

    private static string FileText(byte[] bytes) => Storage.FileStore.Utf8.GetString(bytes);

    private void OnClipStarted(AudioSource source, AudioClip clip, bool oneShot)
    {
        played.Add(new PlayedClip(clip.Key, source.Node.Name, Engine.FrameCount, Engine.Time, oneShot, clip.IsVoice));
        Emit(clip.IsVoice ? "voice" : "sound", ("key", clip.Key), ("source", source.Node.Name), ("mode", oneShot ? "oneshot" : "play"));
    }

    private void Emit(string kind, params (string Key, object? Value)[] fields)
    {
        if (Trace is null)
        {
            return;
        }

        var map = new Dictionary<string, object?>();
        foreach (var (k, v) in fields)
        {
            map[k] = v;
        }

        Trace(kind, map);
    }

    /// <summary>Loads a scene at once (the first scene of a run).</summary>
    public void LoadScene(string name) => Engine.LoadSceneNow(name);

    /// <summary>Runs one frame.</summary>
    public void Step(float? dt = null)
    {
        var frame = dt ?? FrameTime;
        FrameStarting?.Invoke();
        pointer.Apply(Services.Input, pointerPosition, pointerDown, wheel);
        wheel = 0;
        Clock.Advance(frame);
        Engine.RunFrame(frame);
        Services.Notifications.ShowDue();
        FrameEnded?.Invoke();
    }

    public void Frames(int count, float? dt = null)
    {
        for (var i = 0; i < count; i++)
        {
            Step(dt);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(double seconds, float? dt = null)
    {
        var end = Engine.Time + seconds - 1e-9;
        while (Engine.Time < end)
        {
            Step(dt);
        }
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false at the time-out.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 600, float? dt = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var end = Engine.Time + maxSeconds;
        while (!condition())
        {
            if (Engine.Time >= end)
            {
                return false;
            }

            Step(dt);
        }

        return true;
    }

    /// <summary>Puts the pointer down at a screen position (pixels, origin bottom left); takes effect in the next frame.</summary>
    public void PointerDown(Vector2 screen)
    {
        pointerPosition = screen;
        pointerDown = true;
    }

    public void PointerMove(Vector2 screen) => pointerPosition = screen;

    public void PointerUp() => pointerDown = false;

    public void Wheel(Vector2 screen, float delta)
    {
        pointerPosition = screen;
        wheel += delta;
    }

    public Vector2 PointerPosition => pointerPosition;

    public bool IsPointerDown => pointerDown;

    /// <summary>Turns the device (0 to 4).</summary>
    public void Turn(int orientation) => Display.Turn(orientation);

    public void Background() => Engine.SendPause(true);

    public void Foreground() => Engine.SendPause(false);

    public void Quit() => Engine.SendQuit();

    public void SetNetwork(bool reachable) => System.InternetReachable = reachable;

    public string ReadFile(string relative) => File.ReadAllText(Path.Combine(DataDir, relative));
}
