/*
 * Checks that the advice shown in a rest is drawn from a bag of child indices without repeats, and
 * that the bag refills once it is empty.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.Tests.shell;

public sealed class WorkoutRestTests
{
    [Fact]
    public void Without_a_fixed_count_the_bag_holds_one_advice_per_child_and_refills_after_all_were_shown()
    {
        // Built only for what installing the app sets up; the host itself is not used.
        _ = new HeadlessHost(new HostOptions(), LumetaApp.Install);
        var notice = new Node("notice").Nest(new Node("a"), new Node("b"), new Node("c"));
        var rest = new WorkoutRest(0, 1, 2);
        rest.Attach(new Node("BreakOutObject").Nest(new Node("window").Nest(notice)));

        var shown = Enumerable.Range(0, 4).Select(_ =>
        {
            rest.setAdvice();
            return Assert.Single(notice.Children, c => c.ActiveSelf).Name;
        }).ToList();

        // Sorted before comparing, so the test does not depend on the order drawn. The fourth call
        // refills the bag with three and takes one, which leaves two.
        Assert.Equal(["a", "b", "c"], shown.Take(3).Order());
        Assert.Equal(2, rest.m_list.Count);
        // Turns the name into its child index, so "b" gives 1; the advice just shown must have
        // left the bag.
        Assert.DoesNotContain(shown[3][0] - 'a', rest.m_list);
    }
}
