namespace Lumeta.Platform.Time;

/// <summary>A clock that starts at a chosen local time and advances only when told (by frame time).</summary>
public sealed class VirtualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);

    public void Set(DateTime value) => Now = value;
}
