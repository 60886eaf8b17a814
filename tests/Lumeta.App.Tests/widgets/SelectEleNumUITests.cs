/*
 * Checks how the two indicator rows colour their dots at start, on selection and for an index
 * outside the row. Each row is tested inside a full picker, so the colours also show what the
 * picker itself passes on.
 */
using Lumeta.App.widgets;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.widgets;

public class SelectEleNumUITests
{
    private static readonly ColorF LayoutColor = new Color32(1, 2, 3).ToColorF();

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_index_outside_the_row_changes_nothing(int index)
    {
        using var p = new PickerFixture<DrumRollEx, SelectEleNumUIEx>(4, 1);
        p.Select.setSelectEle(2);

        // For four dots, -1 and 4 are the nearest indexes on either side of the valid 0 to 3.
        p.Select.setSelectEle(index);

        Assert.Equal(2, p.Select.m_iNowSelectEle);
        Assert.Equal(new Color32(255, 117, 0).ToColorF(), p.ColorOf(2));
    }

    [Fact]
    public void The_sage_row_paints_the_others_white_at_start_and_its_picker_leaves_it_to_the_owner()
    {
        using var p = new PickerFixture<DrumRoll, SelectEleNumUI>(4, 2);

        // Dot 0 keeps its layout colour although the picker stands on 2. SetData paints nothing
        // either; nextElement is what colours dot 3 and turns dot 0 white.
        Assert.Equal(LayoutColor, p.ColorOf(0));
        Assert.Equal(ColorF.White, p.ColorOf(1));
        p.Roll.SetData();
        Assert.Equal(ColorF.White, p.ColorOf(2));
        p.Roll.nextElement();
        Assert.Equal(new Color32(151, 199, 187).ToColorF(), p.ColorOf(3));
        Assert.Equal(ColorF.White, p.ColorOf(0));
    }

    [Fact]
    public void The_orange_row_keeps_the_layout_colours_until_the_first_selection()
    {
        using var p = new PickerFixture<DrumRollEx, SelectEleNumUIEx>(4, 2);

        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(LayoutColor, p.ColorOf(i)));
    }
}
