namespace Lumeta.Window.Tests;

/// <summary>A test that needs an X display; it is skipped where there is none (run it under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "no display: run under xvfb-run";
        }
    }
}
