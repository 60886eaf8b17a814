/*
 * Plain integer codes for orientations, with two tests that sort the four turned ones into pairs.
 */
namespace Lumeta.Platform.Display;

/// <summary>Device orientation values; <see cref="AutoRotation"/> is a request only.</summary>
public static class Orientation
{
    public const int Unknown = 0;
    public const int Portrait = 1;
    public const int PortraitUpsideDown = 2;
    public const int LandscapeLeft = 3;
    public const int LandscapeRight = 4;
    public const int AutoRotation = 5;

    public static bool IsPortrait(int o) => o is Portrait or PortraitUpsideDown;

    /// <summary>
    /// Unknown (0) and AutoRotation (5) fail both tests, so false here does not imply portrait.
    /// </summary>
    public static bool IsLandscape(int o) => o is LandscapeLeft or LandscapeRight;
}
