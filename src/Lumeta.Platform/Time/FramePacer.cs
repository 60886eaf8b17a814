namespace Lumeta.Platform.Time;

/// <summary>
/// The beat of a window's frames. Each frame is given its moment, a period after the last one,
/// and the time up to it is slept out rather than spun; a sleep that ends early or late is made up
/// by the next, and a frame that ran past its moment starts the count anew. A frame's time is
/// measured from the start of the one before, except that the first frame and the first after a
/// rest (a wait for input while nothing was timing) count as one period and start the count anew.
/// </summary>
public sealed class FramePacer(TimeSpan period, Func<TimeSpan> now, Action<TimeSpan> sleep)
{
    private TimeSpan started = TimeSpan.MinValue;
    private TimeSpan moment;
    private bool rested;

    /// <summary>A frame begins: the time since the last one began.</summary>
    public TimeSpan BeginFrame()
    {
        var t = now();
        var anew = started == TimeSpan.MinValue || rested;
        var measured = anew ? period : t - started;
        if (anew)
        {
            moment = t;
        }

        started = t;
        rested = false;
        return measured;
    }

    /// <summary>A frame ends: sleeps until the next frame's moment.</summary>
    public void EndFrame()
    {
        var t = now();
        moment = moment + period > t ? moment + period : t;
        if (moment > t)
        {
            sleep(moment - t);
        }
    }

    /// <summary>The window rested after the last frame.</summary>
    public void Rested() => rested = true;
}
