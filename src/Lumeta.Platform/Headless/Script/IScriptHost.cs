using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// What a script drives: the headless host, or the window when a script runs visibly.
/// Pointer positions are screen pixels with the origin at the bottom left; a pointer change
/// takes effect in the next frame.
/// </summary>
public interface IScriptHost
{
    Engine Engine { get; }

    /// <summary>The data folder (no trailing separator).</summary>
    string DataDir { get; }

    /// <summary>Raised for every trace event the app causes: kind and fields.</summary>
    event Action<string, IReadOnlyDictionary<string, object?>>? Trace;

    /// <summary>Loads the first scene at once, before any frame.</summary>
    void LoadScene(string name);

    /// <summary>Runs one frame of <paramref name="dt"/> seconds.</summary>
    void Step(float dt);

    void PointerDown(Vector2 screen);

    void PointerMove(Vector2 screen);

    void PointerUp();

    void Wheel(Vector2 screen, float delta);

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
