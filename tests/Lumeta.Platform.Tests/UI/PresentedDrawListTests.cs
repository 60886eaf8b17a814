/*
 * Checks that a draw list remembered from one frame can be compared with the next without missing
 * a change and without allocating. Frame builds a fresh list of three commands on each call, and
 * ChangeOf names one small edit per theory case. The tests keep one list, edit a second or the
 * picture inside it, and ask whether the two still match.
 */
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Tests.UI;

public sealed class PresentedDrawListTests
{
    /// <summary>
    /// Shared by all frames because pictures match by identity: the "another picture" case draws
    /// the same circle in a new Picture and must not match.
    /// </summary>
    private static readonly Picture Icon = new Picture(10, 10).Circle(new(5, 5), 4, ColorF.White);

    private static List<DrawCommand> Frame() =>
    [
        new(DrawCommandKind.RoundedRect, new UiRect(0, 0, 100, 50), ColorF.White, CornerRadius: 8),
        new(DrawCommandKind.Picture, new UiRect(10, 10, 20, 20), ColorF.White, Picture: Icon),
        new(DrawCommandKind.Text, new UiRect(0, 60, 100, 20), ColorF.Black, Text: "Start", FontSize: 18),
    ];

    public static TheoryData<string> Changes => new(ChangeOf.Keys);

    private static readonly Dictionary<string, Action<List<DrawCommand>>> ChangeOf = new()
    {
        ["a colour"] = l => l[0] = l[0] with { Color = ColorF.Black },
        ["a position"] = l => l[1] = l[1] with { Rect = new UiRect(11, 10, 20, 20) },
        ["a text"] = l => l[2] = l[2] with { Text = "Stop" },
        ["a turn"] = l => l[1] = l[1] with { Rotation = 15 },
        ["another picture"] = l => l[1] = l[1] with { Picture = new Picture(10, 10).Circle(new(5, 5), 4, ColorF.White) },
        ["one more command"] = l => l.Add(l[0]),
        ["one command fewer"] = l => l.RemoveAt(2),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_list_that_draws_anything_else_does_not_match(string change)
    {
        var shown = new PresentedDrawList();
        shown.Keep(Frame());
        var next = Frame();
        // Proves that the lists match before the edit, so the False below can only come from the
        // change.
        Assert.True(shown.Matches(next));

        ChangeOf[change](next);

        Assert.False(shown.Matches(next));
    }

    [Fact]
    public void Nothing_matches_before_a_list_is_kept_or_after_it_is_forgotten_and_a_picture_grown_in_place_does_not()
    {
        var shown = new PresentedDrawList();
        Assert.False(shown.Matches([]));
        shown.Keep([]);
        Assert.True(shown.Matches([]));
        shown.Forget();
        Assert.False(shown.Matches([]));

        var grown = new Picture(10, 10).Circle(new(5, 5), 4, ColorF.White);
        List<DrawCommand> list = [new(DrawCommandKind.Picture, new UiRect(0, 0, 10, 10), ColorF.White, Picture: grown)];
        shown.Keep(list);
        grown.Circle(new(2, 2), 1, ColorF.Black);
        // List and Picture are the same objects as when kept, so Keep must record the picture's
        // state and not just a reference to it.
        Assert.False(shown.Matches(list));
    }

    [Fact]
    public void Comparing_and_keeping_allocate_nothing_once_grown()
    {
        var shown = new PresentedDrawList();
        var list = Enumerable.Range(0, 300).SelectMany(_ => Frame()).ToList();
        shown.Keep(list);

        // The first Keep has already made room for 900 commands (300 × 3). The counter covers this
        // thread alone, so tests on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            shown.Keep(list);
            Assert.True(shown.Matches(list));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
