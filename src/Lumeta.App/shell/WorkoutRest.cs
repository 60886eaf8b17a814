using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.shell;

/// <summary>
/// The rest between two sets of a workout, on the screen's rest overlay: a dialog with the rest
/// voice for at least two seconds, then the window with a growing bar, a seconds count-down
/// and advice that rotates without repeats, then the end dialog with its voice and one second
/// more. The overlay holds "Dialog_Text", "window", "window/Scrollbar/bar",
/// "window/Scrollbar/back", "window/count", "window/stop" and "window/notice" (one child per advice).
/// The screen runs one of the phase steps per frame and moves on when it returns true.
/// </summary>
public sealed class WorkoutRest
{
    private const float WINDOW_DELAY = 2.0f;
    private const float AFTER_REST = 1.0f;
    private const float WARN_SECONDS = 5f;

    private readonly int voiceBreakTime;
    private readonly int voiceBreakEnd5;
    private readonly int voiceBreakEnd;
    private readonly int? adviceCount;
    private float m_StartTimer;
    private float shownSeconds = float.NaN;
    private float adviceShownAt;

    public Node? BreakOutObject;
    public RectTransform? m_scrollbar;
    public RectTransform? m_scrollbar_base;
    public Text? m_breakTimeText;
    public float m_breakout_timer;
    public List<int> m_list = [];
    public float m_changeAdvice_timer;

    /// <param name="voiceBreakTime">The voice at the start of a rest.</param>
    /// <param name="voiceBreakEnd5">The voice once less than five seconds are left.</param>
    /// <param name="voiceBreakEnd">The voice at the end of a rest.</param>
    /// <param name="adviceCount">How many advices the bag holds; by default one per child of "window/notice".</param>
    public WorkoutRest(int voiceBreakTime, int voiceBreakEnd5, int voiceBreakEnd, int? adviceCount = null)
    {
        this.voiceBreakTime = voiceBreakTime;
        this.voiceBreakEnd5 = voiceBreakEnd5;
        this.voiceBreakEnd = voiceBreakEnd;
        this.adviceCount = adviceCount;
    }

    /// <summary>Finds the bar, its back and the count-down text in the overlay.</summary>
    public void Attach(Node? breakOut)
    {
        BreakOutObject = breakOut;
        m_scrollbar = breakOut?.FindChild("window/Scrollbar/bar")?.Rect;
        m_scrollbar_base = breakOut?.FindChild("window/Scrollbar/back")?.Rect;
        m_breakTimeText = breakOut?.FindChild("window/count")?.GetComponent<Text>();
    }

    /// <summary>Starts a rest: the overlay with its dialog, and the rest voice.</summary>
    public void Begin(VoiceList voices)
    {
        m_StartTimer = 0;
        m_breakout_timer = 0;
        BreakOutObject?.SetActive(true);
        ShowDialog("PushUp_07");
        voices.Play(voiceBreakTime);
    }

    /// <summary>The dialog phase; true once the window opened, two seconds in and after the rest voice.</summary>
    public bool StepWindow(VoiceList voices, float dt)
    {
        m_StartTimer += dt;
        if (m_StartTimer <= WINDOW_DELAY || (voices.IsPlaying && voices.ClipIs(voiceBreakTime)))
        {
            return false;
        }

        BreakOutObject?.FindChild("Dialog_Text")?.SetActive(false);
        setAdvice();
        m_changeAdvice_timer = 0;
        adviceShownAt = 0;
        m_scrollbar?.Width = 0;
        m_breakout_timer = 0;
        shownSeconds = float.NaN;
        return true;
    }

    /// <summary>
    /// The count-down phase over <paramref name="rest"/> seconds, a new advice every
    /// <paramref name="adviceSeconds"/>; true when the rest has run out (the screen then ends it).
    /// </summary>
    public bool StepCountDown(VoiceList voices, float rest, float adviceSeconds, float dt)
    {
        m_breakout_timer += dt;
        ShowRestProgress(rest);
        if (rest - m_breakout_timer < WARN_SECONDS && !voices.ClipIs(voiceBreakEnd5))
        {
            voices.Play(voiceBreakEnd5);
        }

        if (m_breakout_timer >= rest)
        {
            return true;
        }

        // Measured from the rest's own timer rather than summed apart, so rounding can never bring
        // one more advice in the last frame before a rest that is a whole number of advice spans ends.
        m_changeAdvice_timer = m_breakout_timer - adviceShownAt;
        if (m_changeAdvice_timer >= adviceSeconds)
        {
            setAdvice();
            adviceShownAt += adviceSeconds;
            m_changeAdvice_timer -= adviceSeconds;
        }

        return false;
    }

    /// <summary>Ends the rest at once (the count-down ran out or the user pressed stop): the end voice and dialog.</summary>
    public void End(VoiceList voices)
    {
        voices.Play(voiceBreakEnd);
        BreakOutObject?.FindChild("window")?.SetActive(false);
        ShowDialog("PushUp_29");
        m_breakout_timer = 0;
    }

    /// <summary>The end dialog; true once the end voice has finished. The stop control's press colour is undone meanwhile.</summary>
    public bool StepEndWait(VoiceList voices)
    {
        var done = !voices.IsPlaying && voices.ClipIs(voiceBreakEnd);
        BreakOutObject?.FindChild("window/stop")?.GetComponent<ChangeColorButton>()?.OnEndChangeColor();
        m_StartTimer = 0;
        return done;
    }

    /// <summary>The last second of the rest; true when it is over and the overlay hidden.</summary>
    public bool StepAfter(float dt)
    {
        m_StartTimer += dt;
        if (m_StartTimer <= AFTER_REST)
        {
            return false;
        }

        BreakOutObject?.SetActive(false);
        return true;
    }

    /// <summary>Shows a random advice from the bag, refilling it with all of them once every one has been shown.</summary>
    public void setAdvice()
    {
        BreakOutObject?.FindChild("window")?.SetActive(true);
        var notice = BreakOutObject?.FindChild("window/notice");
        if (notice is null)
        {
            return;
        }

        foreach (var child in notice.Children)
        {
            child.SetActive(false);
        }

        if (m_list.Count == 0)
        {
            m_list.AddRange(Enumerable.Range(0, adviceCount ?? notice.Children.Count));
        }

        var at = Engine.Current.Services.Random.Range(0, m_list.Count);
        var advice = m_list[at];
        m_list.RemoveAt(at);
        notice.GetChild(advice)?.SetActive(true);
    }

    /// <summary>The bar grows from empty to full; the count-down shows the whole rest in its first second and 1 in its last, formatted only when it changes.</summary>
    private void ShowRestProgress(float rest)
    {
        if (m_scrollbar is not null && m_scrollbar_base is not null)
        {
            m_scrollbar.Width = m_breakout_timer / rest * m_scrollbar_base.Width;
        }

        var secondsLeft = rest - MathF.Ceiling(m_breakout_timer) + 1;
        if (secondsLeft.Equals(shownSeconds))
        {
            return;
        }

        if (float.IsNaN(shownSeconds))
        {
            common_script.PrepareFormatted("PushUp_11", (int)secondsLeft, m_breakTimeText);
        }

        shownSeconds = secondsLeft;
        m_breakTimeText?.Value = common_script.FormatLocalized("PushUp_11", secondsLeft);
    }

    private void ShowDialog(string key)
    {
        var dialog = BreakOutObject?.FindChild("Dialog_Text");
        dialog?.SetActive(true);
        dialog?.GetComponent<Text>()?.Value = common_script.GetLocalizedString(key);
    }
}
