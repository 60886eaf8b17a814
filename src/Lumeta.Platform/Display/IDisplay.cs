namespace Lumeta.Platform.Display;

/// <summary>The screen: orientation, orientation requests, safe area, size and sleep.</summary>
public interface IDisplay
{
    /// <summary>The current orientation, 0 to 4.</summary>
    int Orientation { get; }

    /// <summary>The last orientation request, 1 to 5 (5: auto-rotation).</summary>
    int RequestedOrientation { get; set; }

    bool AutorotateToPortrait { get; set; }

    bool AutorotateToPortraitUpsideDown { get; set; }

    bool AutorotateToLandscapeLeft { get; set; }

    bool AutorotateToLandscapeRight { get; set; }

    /// <summary>Safe area in pixels: x, y (from the bottom left), width, height.</summary>
    (float X, float Y, float Width, float Height) SafeArea { get; }

    int Width { get; }

    int Height { get; }

    /// <summary><see cref="Display.SleepTimeout.NeverSleep"/> keeps the display awake.</summary>
    int SleepTimeout { get; set; }
}
