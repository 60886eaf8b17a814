namespace Lumeta.Platform.Raylib;

/// <summary>
/// How the window rests between frames while nothing runs. Where the window's X events can be
/// read (<see cref="X11WindowEvents"/>) it sleeps until one arrives, work is posted or the time
/// is up; elsewhere it sleeps one frame at a time, so input is still read as soon as a frame would.
/// </summary>
internal sealed class WindowRest(Action<string> log) : IDisposable
{
    private readonly X11WindowEvents? events = X11WindowEvents.TryOpen(log);
    private readonly ManualResetEventSlim posted = new();

    public void Wait(TimeSpan timeout, TimeSpan frame)
    {
        if (events is not null)
        {
            events.Wait(timeout);
            return;
        }

        posted.Wait(timeout < frame ? timeout : frame);
        posted.Reset();
    }

    /// <summary>Ends a <see cref="Wait"/> early; safe from any thread.</summary>
    public void Wake()
    {
        if (events is not null)
        {
            events.Wake();
        }
        else
        {
            posted.Set();
        }
    }

    /// <summary>True when the window has been uncovered since the last call (never known without its events).</summary>
    public bool TakeExposed() => events?.TakeExposed() == true;

    public void Dispose()
    {
        events?.Dispose();
        posted.Dispose();
    }
}
