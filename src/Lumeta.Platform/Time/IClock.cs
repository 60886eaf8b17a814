namespace Lumeta.Platform.Time;

/// <summary>The local date and time ("now").</summary>
public interface IClock
{
    DateTime Now { get; }
}
