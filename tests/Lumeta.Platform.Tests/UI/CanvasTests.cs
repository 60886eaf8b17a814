/*
 * Checks how a canvas scales its reference size to the window and in what order its content
 * becomes draw commands. Tests build nodes through UiFixture, may override the window size, and
 * read the list that BuildDrawList returns. Layout units have y pointing up, while draw commands
 * are in window pixels with y pointing down from the top left. Canvases are drawn by ascending
 * sorting order, so the last command lies on top.
 */
using System.Numerics;
using Lumeta.Platform.Display;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios of window to reference, and the canvas size is
    /// the window divided by it. For a 1080 × 2340 window and a 720 × 1280 reference the ratios are
    /// 1.5 and about 1.83; 1.5 wins, the width stays 720 and the height grows to 2340 / 1.5 = 1560.
    /// </summary>
    public static TheoryData<int, float[], float[], float, float[]> Windows => new()
    {
        // orientation, reference, window override (empty: the display), scale, canvas size
        { Orientation.Portrait, [720, 1280], [], 1f, [720, 1280] },
        { Orientation.LandscapeLeft, [1280, 720], [], 1f, [1280, 720] },
        { Orientation.LandscapeLeft, [720, 1280], [], 720f / 1280, [1280 * 1280f / 720, 1280] },
        { Orientation.Portrait, [720, 1280], [1000, 1000], 1000f / 1280, [1280, 1280] },
        { Orientation.Portrait, [720, 1280], [1080, 2340], 1.5f, [720, 1560] },
        { Orientation.LandscapeLeft, [1280, 720], [1280, 560], 560f / 720, [1280 * 720f / 560, 720] },
        { Orientation.LandscapeLeft, [1280, 720], [1920, 1080], 1.5f, [1280, 720] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Canvas_keeps_the_whole_reference_visible_and_grows_along_the_other_side(int orientation, float[] reference, float[] window, float scale, float[] size)
    {
        using var ui = new UiFixture(orientation, new Vector2(reference[0], reference[1]));
        if (window.Length > 0)
        {
            ui.System.WindowSizeOverride = new Vector2(window[0], window[1]);
        }

        var canvas = ui.Root.GetComponent<Canvas>()!;

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(size[0], canvas.Size.X, 2);
        Assert.Equal(size[1], canvas.Size.Y, 2);
        // The root node takes the canvas size, so children anchored to its edges reach the
        // window's edges.
        Assert.Equal(canvas.Size, ui.Root.Rect.Size);
    }

    [Fact]
    public void Draw_commands_are_window_pixels_from_the_top_left()
    {
        using var ui = new UiFixture();
        // Twice the 720 × 1280 reference, so the scale is 2. The box hangs from the top left
        // corner, 10 right and 20 down, which gives pixels (20, 40), a size of 200 × 100 and a
        // corner radius of 20.
        ui.System.WindowSizeOverride = new Vector2(1440, 2560);
        ui.Add(Ui.Image("box", new ColorF(1, 0, 0), 10).Anchor(0, 1).Pivot(0, 1).At(10, -20).Size(100, 50));

        var command = Assert.Single(ui.System.BuildDrawList());

        Assert.Equal(DrawCommandKind.RoundedRect, command.Kind);
        RectLayoutTests.AssertRect(new UiRect(20, 40, 200, 100), command.Rect);
        Assert.Equal(20, command.CornerRadius, 3);
    }

    [Fact]
    public void Higher_sorting_order_draws_last_and_a_viewport_clips_its_content()
    {
        using var ui = new UiFixture();
        var overlay = Ui.Canvas("FadeCanvas", Canvas.Portrait, 10).Nest(Ui.Image("fade", ColorF.Black).Stretch());
        ui.Host.Engine.AddRoot(overlay);
        var view = ui.Add(Ui.ScrollView("view", true, false).Size(200, 100));
        view.FindChild("Viewport/Content")!.Nest(Ui.Image("item", ColorF.White).Size(50, 50));

        var kinds = ui.System.BuildDrawList().Select(c => c.Kind).ToList();

        // The first three commands are the scroll view's clip around its item; the last is the
        // fade, which lies outside the clip.
        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.RoundedRect, DrawCommandKind.PopClip, DrawCommandKind.RoundedRect], kinds);
        Assert.Equal(ColorF.Black, ui.System.BuildDrawList()[^1].Color);
    }

    [Fact]
    public void A_canvas_added_hidden_or_reordered_between_frames_is_drawn_as_it_is_now()
    {
        using var ui = new UiFixture();
        ui.Add(Ui.Image("page", ColorF.White).Size(50, 50));
        // Building a list before the overlay exists matters: a canvas order remembered from this
        // call would show up as a wrong result below.
        Assert.Single(ui.System.BuildDrawList());
        var overlay = ui.Host.Engine.AddRoot(Ui.Canvas("Overlay", Canvas.Portrait, 10).Nest(Ui.Image("fade", ColorF.Black).Stretch()));

        Assert.Equal([ColorF.White, ColorF.Black], ui.System.BuildDrawList().Select(c => c.Color));
        // The page's canvas has the lower order until now; -1 moves the overlay beneath it without
        // a frame being run in between.
        overlay.GetComponent<Canvas>()!.SortingOrder = -1;
        Assert.Equal([ColorF.Black, ColorF.White], ui.System.BuildDrawList().Select(c => c.Color));
        overlay.SetActive(false);
        Assert.Equal([ColorF.White], ui.System.BuildDrawList().Select(c => c.Color));
    }
}
