namespace Lumeta.Platform.Display;

/// <summary>
/// A display without a screen. It follows orientation requests like a phone would:
/// a fixed request turns it at once; with auto-rotation it turns when <see cref="Turn"/> is
/// called, if that orientation is allowed. Flat (undetermined) can be reported too.
/// </summary>
public sealed class HeadlessDisplay : IDisplay
{
    private int requested = Display.Orientation.AutoRotation;
    private int physical;

    public HeadlessDisplay(int orientation)
    {
        physical = orientation;
        Orientation = orientation;
    }

    public int Orientation { get; private set; }

    public int RequestedOrientation
    {
        get => requested;
        set
        {
            requested = value;
            Orientation = value == Display.Orientation.AutoRotation ? Resolve(physical) : value;
        }
    }

    public bool AutorotateToPortrait { get; set; } = true;

    public bool AutorotateToPortraitUpsideDown { get; set; } = true;

    public bool AutorotateToLandscapeLeft { get; set; } = true;

    public bool AutorotateToLandscapeRight { get; set; } = true;

    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public int Width => Display.Orientation.IsPortrait(Orientation) ? 720 : 1280;

    public int Height => Display.Orientation.IsPortrait(Orientation) ? 1280 : 720;

    public int SleepTimeout { get; set; } = Display.SleepTimeout.SystemSetting;

    /// <summary>The user turns the device (0 to 4); the screen follows when auto-rotation allows it.</summary>
    public void Turn(int orientation)
    {
        physical = orientation;
        if (requested == Display.Orientation.AutoRotation)
        {
            Orientation = Resolve(orientation);
        }
    }

    private int Resolve(int o)
    {
        var allowed = o switch
        {
            Display.Orientation.Portrait => AutorotateToPortrait,
            Display.Orientation.PortraitUpsideDown => AutorotateToPortraitUpsideDown,
            Display.Orientation.LandscapeLeft => AutorotateToLandscapeLeft,
            Display.Orientation.LandscapeRight => AutorotateToLandscapeRight,
            _ => true,
        };
        return allowed ? o : Orientation;
    }
}
