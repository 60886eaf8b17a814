/*
 * Checks WindowShape's size arithmetic on plain numbers, without opening a window.
 */
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

public sealed class WindowShapeTests
{
    /// <summary>
    /// The expected sizes keep 16:9 within 90% of the monitor: 1080 high allows 972, and 972 × 9/16
    /// gives 547. A monitor reported as 0 × 0 leaves the reference size.
    /// </summary>
    [Theory]
    [InlineData(true, 1920, 1440, 720, 1280)]
    [InlineData(false, 1920, 1080, 1280, 720)]
    [InlineData(true, 1920, 1080, 547, 972)]
    [InlineData(false, 1280, 800, 1152, 648)]
    [InlineData(true, 0, 0, 720, 1280)]
    public void Fit_ShrinksTheReferenceShapeToTheMonitor(bool portrait, int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowShape.Fit(portrait, mw, mh));

    /// <summary>
    /// 1600 × 900 turns to 900 × 1600, then shrinks to 972 high.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1920, 1080, 547, 972)]
    [InlineData(720, 1280, 1920, 1440, 1280, 720)]
    public void Turn_SwapsTheSidesWithinTheMonitor(int width, int height, int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowShape.Turn(width, height, mw, mh));

    /// <summary>
    /// A square counts as landscape.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1)]
    [InlineData(1280, 720, 3)]
    [InlineData(800, 800, 3)]
    public void OrientationOf_IsPortraitOnlyWhenTallerThanWide(int width, int height, int orientation) =>
        Assert.Equal(orientation, WindowShape.OrientationOf(width, height));
}
