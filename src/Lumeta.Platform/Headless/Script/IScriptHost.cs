using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// What a script drives: the headless host, or the window when a script runs visibly.
/// Pointer actions work on objects like a finger (a press on the centre of the rectangle)
/// and run their own frames; they throw <see cref="UiTargetException"/> when a user could not
/// reach the object (inactive, invisible or covered).
/// </summary>
public interface IScriptHost
{
    Engine Engine { get; }

    /// <summary>The data folder (no trailing separator).</summary>
    string DataDir { get; }

    /// <summary>Seconds of every frame from now on; null takes each frame's elapsed time where the host can measure it.</summary>
    float? FrameTime { get; set; }

    /// <summary>Raised for every trace event the app causes: kind and fields.</summary>
    event Action<string, IReadOnlyDictionary<string, object?>>? Trace;

    event Action? FrameStarting;

    event Action? FrameEnded;

    /// <summary>Loads the first scene at once, before any frame.</summary>
    void LoadScene(string name);

    /// <summary>Runs one frame.</summary>
    void Step();

    /// <summary>Presses and releases on the object, one frame each.</summary>
    void Tap(Node node);

    /// <summary>Puts the pointer down on the object and runs a frame.</summary>
    void Press(Node node);

    /// <summary>Lifts the pointer where it is and runs a frame.</summary>
    void Release();

    /// <summary>Presses on the object, moves by (dx, dy) layout units (y up) over the seconds, releases.</summary>
    void Drag(Node node, float dx, float dy, float seconds);

    /// <summary>Turns the wheel over the object by <paramref name="dy"/> notches and runs a frame.</summary>
    void Wheel(Node node, float dy);

    /// <summary>Turns the device (0 to 4).</summary>
    void Turn(int orientation);

    void Background();

    void Foreground();

    void Quit();

    void SetNetwork(bool reachable);

    void SetNow(DateTime now);

    /// <summary>Saves a picture of the current frame when there is a window; headless it does nothing.</summary>
    void Screenshot(string path);
}
