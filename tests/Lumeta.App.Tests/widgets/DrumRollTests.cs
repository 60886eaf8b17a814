/*
 * Plays a DrumRollEx picker on a headless host and checks how swipes, finger drags and arrow steps
 * change the chosen element. Each test builds its own PickerFixture, acts through it, and reads
 * back the index, view position, arrows, clicks and indicator colour. With n elements, element i
 * sits at position i / (n - 1), so neighbours in a six-element picker are 0.2 apart.
 */
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.widgets;

public class DrumRollTests
{
    private static readonly ColorF Orange = new Color32(255, 117, 0).ToColorF();

    private static PickerFixture<DrumRollEx, SelectEleNumUIEx> Picker(int elements, int start, bool arrows = true) => new(elements, start, arrows);

    [Fact]
    public void Start_pins_the_view_on_the_current_element()
    {
        using var p = Picker(6, 2);

        Assert.Equal(0.4f, p.View.HorizontalNormalizedPosition);
        Assert.True(p.LeftShown);
        Assert.True(p.RightShown);
    }

    /// <summary>
    /// The pitch is 0.2, so the threshold is 0.04: 0.05 steps to 3, while 0.03 falls back to 2
    /// without a click. A move of 0.6 spans three pitches and still steps once.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 3, 1)]
    [InlineData(0.03f, 2, 0)]
    [InlineData(-0.05f, 1, 1)]
    [InlineData(0.6f, 3, 1)]
    [InlineData(-0.6f, 1, 1)]
    public void A_swipe_steps_at_most_one_element_once_it_passes_a_fifth_of_a_pitch(float move, int expected, int clicks)
    {
        using var p = Picker(6, 2);

        p.Swipe(move);

        Assert.Equal(expected, p.Roll.m_iNowEle);
        Assert.Equal(expected / 5f, p.View.HorizontalNormalizedPosition);
        Assert.Equal(clicks, p.Clicks);
        // The sum must be back at zero, or the next drag would start with a leftover distance.
        Assert.Equal(0f, p.Roll.m_fScrollMove);
        Assert.Equal(Orange, p.ColorOf(expected));
    }

    /// <summary>
    /// A finger going left (negative dx) leads to the next element. 60 is too short to step, 150 is
    /// enough, and 1500 still gives one step.
    /// </summary>
    [Theory]
    [InlineData(-60f, 2)]
    [InlineData(-150f, 3)]
    [InlineData(150f, 1)]
    [InlineData(-1500f, 3)]
    public void A_finger_drag_counts_the_distance_it_travelled(float dx, int expected)
    {
        using var p = Picker(6, 2);

        p.Host.Drag("Scroll View", dx, 0);

        Assert.Equal(expected, p.Roll.m_iNowEle);
        Assert.Equal(expected / 5f, p.View.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Small_moves_of_one_drag_add_up()
    {
        using var p = Picker(6, 2);

        // Each move is below the 0.04 threshold, but their sum of 0.06 is above it.
        p.Swipe(0.02f, 0.02f, 0.02f);

        Assert.Equal(3, p.Roll.m_iNowEle);
    }

    [Fact]
    public void Reaching_the_threshold_exactly_counts()
    {
        using var p = Picker(6, 2);
        // Sets the sum directly to one fifth of the 0.2 pitch, so no rounding from a moved view
        // can push it off the limit.
        p.Roll.m_fScrollMove = -(0.2f / 5);

        p.Roll.OnEndDrag(new Lumeta.Platform.UI.Events.PointerEventData());

        Assert.Equal(1, p.Roll.m_iNowEle);
        Assert.Equal(1, p.Clicks);
    }

    [Fact]
    public void At_the_last_element_nothing_leads_further()
    {
        using var p = Picker(6, 5);

        Assert.False(p.RightShown);
        Assert.True(p.LeftShown);
        p.Roll.nextElement();
        // Pushes the view beyond its end; the roll has to bring it back to 1 without a click.
        p.Swipe(0.5f);

        Assert.Equal(5, p.Roll.m_iNowEle);
        Assert.Equal(0, p.Clicks);
        Assert.Equal(1f, p.View.HorizontalNormalizedPosition);
    }

    [Fact]
    public void Starting_at_the_first_element_hides_only_the_left_arrow()
    {
        using var p = Picker(6, 0);

        Assert.False(p.LeftShown);
        Assert.True(p.RightShown);
    }

    [Fact]
    public void Next_from_the_second_last_element_hides_the_right_arrow_and_shows_the_left()
    {
        using var p = Picker(2, 0);

        p.Roll.nextElement();

        Assert.Equal(1, p.Roll.m_iNowEle);
        Assert.False(p.RightShown);
        Assert.True(p.LeftShown);
        Assert.Equal(1, p.Clicks);
        Assert.Equal(Orange, p.ColorOf(1));
    }

    [Fact]
    public void Prev_to_the_first_element_hides_the_left_arrow_and_shows_the_right()
    {
        using var p = Picker(3, 2);

        p.Roll.prevElement();
        p.Roll.prevElement();
        // The third call finds element 0 already chosen, which is why two clicks are expected and
        // not three.
        p.Roll.prevElement();

        Assert.Equal(0, p.Roll.m_iNowEle);
        Assert.Equal(0f, p.View.HorizontalNormalizedPosition);
        Assert.False(p.LeftShown);
        Assert.True(p.RightShown);
        Assert.Equal(2, p.Clicks);
    }

    [Fact]
    public void Without_arrows_the_steps_still_stop_at_the_ends()
    {
        // The end checks must hold by index alone, because the roll has no arrow references here.
        using var p = Picker(3, 1, arrows: false);

        p.Roll.nextElement();
        p.Roll.nextElement();

        Assert.Equal(2, p.Roll.m_iNowEle);
        Assert.Equal(1f, p.View.HorizontalNormalizedPosition);
    }

    [Fact]
    public void SetNowEleNum_moves_the_view_next_frame_but_not_the_arrows()
    {
        using var p = Picker(6, 0);

        p.Roll.setNowEleNum(4);
        p.Host.Step();

        Assert.Equal(0.8f, p.View.HorizontalNormalizedPosition);
        // The view has reached 4 / 5 = 0.8, but the arrows still show the state for element 0
        // until SetData refreshes them.
        Assert.False(p.LeftShown);
        p.Roll.SetData();
        Assert.True(p.LeftShown);
        Assert.Equal(Orange, p.ColorOf(4));
    }
}
