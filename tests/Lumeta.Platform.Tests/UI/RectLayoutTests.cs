/*
 * Pins down how anchors, pivot, position and size resolve to a rectangle in a 720 × 1280 canvas.
 * Each test adds nodes to a fresh UiFixture, then reads the result back through the node's Rect.
 * The cases cover fixed and stretched anchors, nesting, writing a world position or a single side,
 * and rotation.
 */
using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.Platform.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Where the anchors differ, the size is added to the span between them. In the last row the
    /// span is 360 × 640, so 10 more gives 370 × 650, and the pivot corner lies at 180 + 5 and 320
    /// + 5.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], UiRect> Cases => new()
    {
        // anchor min, anchor max, pivot, (anchored x, y, size dx, dy) → rectangle in a 720 × 1280 canvas
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0, 100, 50], new UiRect(310, 615, 100, 50) },
        { [0, 0], [0, 0], [0, 0], [10, 20, 100, 50], new UiRect(10, 20, 100, 50) },
        { [1, 1], [1, 1], [1, 1], [-10, -20, 100, 50], new UiRect(610, 1210, 100, 50) },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0, -20, -40], new UiRect(10, 20, 700, 1240) },
        { [0, 1], [1, 1], [0.5f, 1], [0, 0, 0, 100], new UiRect(0, 1180, 720, 100) },
        { [0, 0], [0, 1], [0, 0.5f], [30, 0, 200, 0], new UiRect(30, 0, 200, 1280) },
        { [0.25f, 0.25f], [0.75f, 0.75f], [0, 0], [5, 5, 10, 10], new UiRect(185, 325, 370, 650) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_and_pivot_resolve_to_the_expected_rectangle(float[] min, float[] max, float[] pivot, float[] values, UiRect expected)
    {
        using var ui = new UiFixture();
        var node = ui.Add(Ui.Node("n").Anchors(min[0], min[1], max[0], max[1]).Pivot(pivot[0], pivot[1]).At(values[0], values[1]).Size(values[2], values[3]));

        AssertRect(expected, node.Rect.WorldRect);
    }

    [Fact]
    public void Child_rectangles_follow_their_parent_and_positions_round_trip()
    {
        using var ui = new UiFixture();
        var parent = ui.Add(Ui.Image("p", ColorF.White).Anchor(0, 0).Pivot(0, 0).At(100, 100).Size(200, 200));
        var child = Ui.Image("c", ColorF.White).Anchor(1, 1).Pivot(1, 1).Size(50, 50);
        parent.Add(child);

        // The parent's far corner is at 300, and the child's pivot is its own far corner, so it
        // starts at 300 - 50 = 250.
        AssertRect(new UiRect(250, 250, 50, 50), child.Rect.WorldRect);
        Assert.Equal(new Vector2(200, 200), child.Rect.LocalPosition);

        child.Rect.WorldPosition = new Vector2(400, 500);
        Assert.Equal(new Vector2(300, 400), child.Rect.LocalPosition);
        // The anchor lies 200 into the parent, so local (300, 400) leaves (100, 200) as the
        // anchored position.
        Assert.Equal(new Vector2(100, 200), child.Rect.AnchoredPosition);
    }

    [Fact]
    public void Changing_one_side_keeps_the_other_also_with_stretched_anchors()
    {
        using var ui = new UiFixture();
        var node = ui.Add(Ui.Node("n").Anchors(0, 0, 1, 0.5f).Size(-20, 0));

        // The node starts at 700 × 640: 720 - 20 wide and half of 1280 high. Setting one side must
        // leave the other resolved size alone.
        node.Rect.Width = 300;

        Assert.Equal(new Vector2(300, 640), node.Rect.Size);
        node.Rect.Height = 480;
        Assert.Equal(new Vector2(300, 480), node.Rect.Size);
    }

    [Fact]
    public void Rotation_turns_the_rectangle_about_its_pivot()
    {
        using var ui = new UiFixture();
        var node = ui.Add(Ui.Image("r", ColorF.White).Size(200, 100).Rotate(90));

        // Centred on (360, 640), a quarter turn swaps the sides to 100 × 200, giving 360 - 50 and
        // 640 - 100.
        AssertRect(new UiRect(310, 540, 100, 200), node.Rect.WorldRect);
    }

    /// <summary>
    /// Compares to two decimal places, which absorbs float rounding from the anchor and rotation
    /// arithmetic.
    /// </summary>
    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
