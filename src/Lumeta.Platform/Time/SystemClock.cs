namespace Lumeta.Platform.Time;

/// <summary>The machine's local time; the only place that reads the system clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one real clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
