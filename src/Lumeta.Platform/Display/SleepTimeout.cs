namespace Lumeta.Platform.Display;

/// <summary>Values of the display sleep time-out.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
