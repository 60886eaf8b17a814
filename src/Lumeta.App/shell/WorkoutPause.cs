using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>
/// The user's pause of a workout. P or the pause button holds the screen's phases and its voices
/// where they stand and shows the overlay "PauseObject"; its resume button (or P, Enter, Space,
/// Esc) lets them go on. Going to the background holds the workout the same way and coming back
/// lets it go on by itself, as it did before there was a pause; a pause the user made before
/// going to the background stays. The screen skips its phase step while <see cref="IsPaused"/>
/// and withdraws the pause once its last set has ended.
/// </summary>
public sealed class WorkoutPause
{
    public const string OBJ_NAME = "PauseObject";
    public const string PAUSE_BUTTON = "PauseTraning";
    public const string RESUME_BUTTON = "ResumeTraning";

    private AudioSource? source;

    /// <summary>The hold was made by going to the background, so coming back ends it.</summary>
    private bool heldInBackground;

    /// <summary>The overlay shown while paused (set by the layout).</summary>
    public Node? PauseObject;

    /// <summary>The button that pauses (set by the layout); hidden once the pause is withdrawn.</summary>
    public Node? PauseButton;

    public bool IsPaused { get; private set; }

    /// <summary>False once the workout has finished: there is nothing left to hold.</summary>
    public bool IsOffered { get; private set; } = true;

    /// <summary>
    /// At the screen's start: the source whose voices are held, the overlay hidden, and the pause
    /// offered now or (<paramref name="offered"/> false) from <see cref="Offer"/> on.
    /// </summary>
    public void Attach(AudioSource? voices, bool offered = true)
    {
        source = voices;
        PauseObject?.SetActive(false);
        IsOffered = offered;
        PauseButton?.SetActive(offered);
    }

    /// <summary>From now on the workout can be paused.</summary>
    public void Offer()
    {
        IsOffered = true;
        PauseButton?.SetActive(true);
    }

    /// <summary>Holds the workout; false when it already is held or has finished.</summary>
    public bool Pause()
    {
        if (IsPaused || !IsOffered)
        {
            return false;
        }

        IsPaused = true;
        source?.Pause();
        PauseObject?.SetActive(true);
        return true;
    }

    /// <summary>Lets the workout go on; false when it was not held.</summary>
    public bool Resume()
    {
        if (!IsPaused)
        {
            return false;
        }

        IsPaused = false;
        heldInBackground = false;
        PauseObject?.SetActive(false);
        source?.UnPause();
        return true;
    }

    /// <summary>The last set has ended: from now on nothing pauses.</summary>
    public void Withdraw()
    {
        Resume();
        IsOffered = false;
        PauseButton?.SetActive(false);
    }

    /// <summary>
    /// The pause notification: going to the background holds the workout; coming back lets go of
    /// that hold through <paramref name="resume"/>, the screen's own resume (which restarts its beat).
    /// </summary>
    public void Follow(bool background, Action resume)
    {
        ArgumentNullException.ThrowIfNull(resume);
        if (background)
        {
            heldInBackground = Pause() || heldInBackground;
        }
        else if (heldInBackground)
        {
            resume();
        }
    }
}
