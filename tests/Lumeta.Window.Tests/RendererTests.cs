using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.Window.Tests;

/// <summary>
/// One frame of known shapes in a 1280 × 720 window (one layout unit per pixel, origin of the
/// positions at the centre, y up), checked pixel by pixel at places no edge can blur. A
/// half-transparent picture shows the same colour where its own shapes overlap.
/// </summary>
public sealed class RendererTests
{
    private const int White = 0xFFFFFF;
    private const int Red = 0xFF0000;
    private const int Blue = 0x0000FF;
    private const int Green = 0x00FF00;
    private const int Black = 0x000000;

    [DisplayFact]
    public void Shapes_AreDrawnWhereTheLayoutPutsThem()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            host.Engine.RegisterScene("Fixture", () => [Fixture()]);
            host.LoadScene("Fixture");
            host.Step();
            var frame = host.Step(Path.Combine(WindowFixture.ScreenshotFolder, "renderer-fixture.png"))!;

            Assert.Multiple(
                () => Assert.Equal(Red, frame.Pixel(240, 160)),
                () => Assert.Equal(White, frame.Pixel(143, 113)),
                () => Assert.Equal(Blue, frame.Pixel(640, 194)),
                () => Assert.Equal(White, frame.Pixel(550, 70)),
                () => Assert.Equal(Green, frame.Pixel(1040, 280)),
                () => Assert.Equal(White, frame.Pixel(1160, 160)),
                () => Assert.Equal(Black, frame.Pixel(240, 510)),
                () => Assert.Equal(White, frame.Pixel(380, 510)));
            Assert.Multiple(
                () => Assert.Equal(Blue, frame.Pixel(640 - 80, 510)),
                () => Assert.Equal(White, frame.Pixel(640, 510)),
                () => Assert.Equal(Red, frame.Pixel(640 + 57, 510 - 57)),
                () => Assert.Equal(Blue, frame.Pixel(640 - 57, 510 - 57)),
                () => Assert.Equal(Green, frame.Pixel(640, 650)));
            Assert.Equal(frame.Pixel(455, 640), frame.Pixel(490, 640));
        Assert.InRange(frame.Pixel(490, 640) & 0xFF, 0x70, 0x90);
        Assert.Contains(Enumerable.Range(840, 300), x => Enumerable.Range(480, 60).Any(y => frame.Pixel(x, y) == Black));
        });
    }

    /// <summary>
    /// A picture keeps its tessellation while it is unchanged: changing its colour, its size or
    /// its shapes, opaque or half-transparent, must show at once and stay right once redrawn.
    /// </summary>
    [DisplayFact]
    public void A_changed_picture_is_drawn_anew()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var disc = new Picture(100, 100).Circle(new Vector2(50, 50), 50, ColorF.White);
            host.Engine.RegisterScene("Changing", () =>
            [
                Ui.Canvas("Changing", Canvas.Landscape).Nest(
                    Ui.Image("Background", ColorF.White).Stretch(),
                    Ui.Picture("Opaque", disc, new ColorF(1, 0, 0)).At(-300, 0).Size(100, 100),
                    Ui.Picture("Veiled", disc, new ColorF(1, 0, 0, 0.5f)).At(300, 0).Size(100, 100)),
            ]);
            host.LoadScene("Changing");
            host.Frames(3);
            var (opaque, veiled) = (host.Engine.Find("Opaque")!, host.Engine.Find("Veiled")!);
            AssertCentres(host.Step(Shot("before"))!, Red, 0xFF8080);

            Tint(opaque, veiled, 0, 0, 1);
            AssertCentres(host.Step(Shot("recoloured"))!, Blue, 0x8080FF);

            opaque.Size(200, 200);
            veiled.Size(200, 200);
            for (var frame = 0; frame < 6; frame++)
            {
                var grown = host.Step(Shot($"grown-{frame}"))!;
                Assert.Multiple(
                    () => AssertNear(Blue, grown.Pixel(340 + 80, 360)),
                    () => AssertNear(White, grown.Pixel(340 + 105, 360)),
                    () => AssertNear(0x8080FF, grown.Pixel(940 - 80, 360)),
                    () => AssertNear(White, grown.Pixel(940 - 105, 360)));
            }

            Tint(opaque, veiled, 1, 1, 1);
            disc.Circle(new Vector2(50, 50), 10, new ColorF(0, 1, 0));
            AssertCentres(host.Step(Shot("added"))!, Green, 0x80FF80);
        });
    }

    /// <summary>
    /// Pictures share texture pages that are cleared and filled again once they are full: a
    /// picture drawn into a box that an earlier picture had shows nothing of the earlier one, not
    /// even along the box's edges, where a quad placed at a fraction of a pixel samples just beyond it.
    /// </summary>
    [DisplayFact]
    public void A_reused_page_box_shows_only_its_own_picture()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            ClearedPages(host);
            var frame = host.Step(Shot("reused"))!;
            Assert.Multiple(
                () => AssertNear(Blue, frame.Pixel(640, 360)),
                () => AssertNear(White, frame.Pixel(640 - 45, 360 - 45)),
                () => AssertNear(White, frame.Pixel(640 + 45, 360 + 45)),
                () => AssertNear(White, frame.Pixel(640 - 45, 360 + 45)));
            // The disc's box reaches 52 pixels from its centre; the earlier slab filled the page around it.
            for (var d = -55; d <= 55; d++)
            {
                foreach (var edge in new[] { -54, -53, -52, 52, 53, 54 })
                {
                    AssertNear(White, frame.Pixel(640 + edge, 360 + d));
                    AssertNear(White, frame.Pixel(640 + d, 360 + edge));
                }
            }
        });
    }

    /// <summary>
    /// Once the pages have been cleared, pictures shown again are drawn into them anew (here three
    /// that take a strip each, beside the disc): within the pages kept, that makes nothing on the
    /// heap, so a screen whose pictures come back after a clear still allocates nothing.
    /// </summary>
    [DisplayFact]
    public void Pictures_drawn_again_into_cleared_pages_allocate_nothing()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var slabs = ClearedPages(host);
            foreach (var slab in slabs[..3])
            {
                slab.SetActive(true);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            var frame = host.Step(Shot("refilled"))!;
            Assert.Equal(0, bytes);
            Assert.Multiple(
                () => AssertNear(Blue, frame.Pixel(640, 360)),
                () => AssertNear(Green, frame.Pixel(640 - 300, 360 - 150)));
        });
    }

    /// <summary>
    /// A picture keeps only its box on a page once it is drawn there; when the page is cleared
    /// under it, the picture is made again from its shapes, and must look exactly as it did.
    /// </summary>
    [DisplayFact]
    public void A_picture_whose_page_was_cleared_is_drawn_again_as_it_was()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var detail = new Picture(173, 91)
                .RoundedRect(new UiRect(3, 4, 160, 80), 17, new ColorF(0.2f, 0.5f, 0.9f))
                .Ring(new Vector2(60, 45), 20, 31, new ColorF(1, 0.6f, 0.1f, 0.8f))
                .Line(new Vector2(10, 80), new Vector2(165, 12), 3.5f, new ColorF(0.1f, 0.1f, 0.1f));
            host.Engine.RegisterScene("Again", () =>
            [
                Ui.Canvas("Again", Canvas.Landscape).Nest(
                [
                    Ui.Image("Background", ColorF.White).Stretch(),
                    .. Enumerable.Range(0, 4).Select(i => Ui.Picture($"Slab{i}", Slab()).Size(1000, 500)),
                    Ui.Picture("Detail", detail).At(-200, 100).Size(173, 91),
                ]),
            ]);
            host.LoadScene("Again");
            var slabs = Enumerable.Range(0, 4).Select(i => host.Engine.Find($"Slab{i}")!).ToArray();
            var shown = host.Engine.Find("Detail")!;
            SetAll(slabs, false);
            host.Frames(2);
            var first = host.Step(Shot("detail-first"))!;

            // The slabs need every strip and one more, so the strips are cleared, the detail's box with them.
            shown.SetActive(false);
            SetAll(slabs, true);
            host.Frames(2);
            SetAll(slabs, false);
            shown.SetActive(true);
            host.Frames(2);
            var again = host.Step(Shot("detail-again"))!;

            var differ = Enumerable.Range(0, first.Width * first.Height).Count(i => again.Pixel(i % first.Width, i / first.Width) != first.Pixel(i % first.Width, i / first.Width));
            Assert.Equal(0, differ);
        });
    }

    private static void SetAll(Node[] nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node.SetActive(active);
        }
    }

    /// <summary>Four slabs fill every page strip; then only the disc is shown, so the strips are
    /// cleared to make room for it. Returns the slabs, hidden.</summary>
    private static Node[] ClearedPages(Lumeta.Platform.Raylib.DesktopHost host)
    {
        var disc = new Picture(100, 100).Circle(new Vector2(50, 50), 50, new ColorF(0, 0, 1));
        host.Engine.RegisterScene("Pages", () =>
        [
            Ui.Canvas("Pages", Canvas.Landscape).Nest(
            [
                Ui.Image("Background", ColorF.White).Stretch(),
                .. Enumerable.Range(0, 4).Select(i => Ui.Picture($"Slab{i}", Slab()).Size(1000, 500)),
                Ui.Picture("Disc", disc).Size(100, 100),
            ]),
        ]);
        host.LoadScene("Pages");
        var shown = host.Engine.Find("Disc")!;
        shown.SetActive(false);
        host.Frames(2);
        var slabs = Enumerable.Range(0, 4).Select(i => host.Engine.Find($"Slab{i}")!).ToArray();
        foreach (var slab in slabs)
        {
            slab.SetActive(false);
        }

        shown.SetActive(true);
        host.Frames(2);
        return slabs;
    }

    /// <summary>
    /// The window keeps its picture and draws a changed frame again only where it changed: each
    /// change (a shape moved away from where it was, a text, content scrolled inside a clip, the
    /// clip itself, a turn, a picture gone, two changes far apart drawn as two parts, a text
    /// whose place in the list a clip takes, the window resized) must show exactly what drawing the whole frame shows.
    /// </summary>
    [DisplayFact]
    public void A_frame_drawn_where_it_changed_equals_the_frame_drawn_whole()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var disc = new Picture(100, 100).Circle(new Vector2(50, 50), 50, new ColorF(0, 0, 1));
            host.Engine.RegisterScene("Parts", () =>
            [
                Ui.Canvas("Parts", Canvas.Landscape).Nest(
                    Ui.Image("Background", new ColorF(0.9f, 0.95f, 0.9f)).Stretch(),
                    Ui.Image("Mover", new ColorF(1, 0, 0), 30).At(-400, 200).Size(200, 100),
                    Ui.Text("Label", "Lumeta 日本", 48, ColorF.Black).At(200, 200).Size(400, 60),
                    Ui.Image("Window", ColorF.White).At(-300, -150).Size(300, 200).With<RectMask>()
                        .Nest(Ui.Image("Bar", ColorF.Black, 10).Size(500, 40)),
                    Ui.Image("Turned", new ColorF(0, 0.6f, 0)).At(300, -150).Size(300, 40).Rotate(30),
                    Ui.Picture("Disc", disc, new ColorF(1, 1, 1, 0.5f)).At(0, -250).Size(120, 120)),
            ]);
            host.LoadScene("Parts");
            host.Frames(3);
            Node Find(string name) => host.Engine.Find(name)!;
            var changes = new (string Name, Action Change)[]
            {
                ("moved", () => Find("Mover").At(-100, 150)),
                ("text", () => Find("Label").GetComponent<Text>()!.Value = "Lumeta 12"),
                ("scrolled", () => Find("Bar").At(120, 60)),
                ("clip", () => Find("Window").Size(200, 120)),
                ("turn", () => Find("Turned").Rotate(-50)),
                ("gone", () => Find("Disc").SetActive(false)),
                ("apart", () =>
                {
                    Find("Mover").At(-400, 200);
                    Find("Turned").Rotate(10);
                }),
                ("replaced by a clip", () =>
                {
                    Find("Mover").SetActive(false);
                    Find("Label").SetActive(false);
                }),
                ("resized", () => host.Display.Resize(1000, 600)),
            };
            foreach (var (name, change) in changes)
            {
                change();
                host.Frames(2);
                var parts = host.Step(Shot($"parts-{name}"))!;
                host.DrawWholeFrames = true;
                var whole = host.Step(Shot($"whole-{name}"))!;
                host.DrawWholeFrames = false;
                Assert.Equal((whole.Width, whole.Height), (parts.Width, parts.Height));
                var differ = Enumerable.Range(0, whole.Width * whole.Height).Count(i => parts.Pixel(i % whole.Width, i / whole.Width) != whole.Pixel(i % whole.Width, i / whole.Width));
                Assert.True(differ == 0, $"{name}: {differ} pixels differ from the frame drawn whole");
            }
        });
    }

    /// <summary>A picture as large as a page strip holds: four of them fill every strip there is.</summary>
    private static Picture Slab() => new Picture(1000, 500).RoundedRect(new UiRect(0, 0, 1000, 500), 0, new ColorF(0, 1, 0));

    private static void Tint(Node opaque, Node veiled, float r, float g, float b)
    {
        opaque.GetComponent<Image>()!.Color = new ColorF(r, g, b);
        veiled.GetComponent<Image>()!.Color = new ColorF(r, g, b, 0.5f);
    }

    private static string Shot(string name) => Path.Combine(WindowFixture.ScreenshotFolder, $"renderer-picture-{name}.png");

    private static void AssertCentres(Lumeta.Platform.Raylib.FrameCapture frame, int opaque, int veiled) => Assert.Multiple(
        () => AssertNear(opaque, frame.Pixel(340, 360)),
        () => AssertNear(veiled, frame.Pixel(940, 360)));

    /// <summary>Half-transparent colours may land a level or two either side of the exact blend.</summary>
    private static void AssertNear(int expected, int actual)
    {
        var near = Enumerable.Range(0, 3).All(i => Math.Abs(((expected >> (8 * i)) & 0xFF) - ((actual >> (8 * i)) & 0xFF)) <= 2);
        Assert.True(near, $"expected #{expected:X6}, found #{actual:X6}");
    }

    private static Node Fixture()
    {
        var rings = new Picture(200, 200)
            .Ring(new Vector2(100, 100), 60, 100, new ColorF(0, 0, 1))
            .Arc(new Vector2(100, 100), 80, 20, 0, 90, new ColorF(1, 0, 0))
            .Line(new Vector2(0, -40), new Vector2(200, -40), 10, new ColorF(0, 1, 0));
        var discs = new Picture(100, 60).Circle(new Vector2(35, 30), 30, new ColorF(1, 0, 0)).Circle(new Vector2(65, 30), 30, new ColorF(1, 0, 0));
        var triangle = new Picture(100, 100).Polygon([new Vector2(0, 0), new Vector2(100, 0), new Vector2(50, 100)], new ColorF(0, 0, 1));
        return Ui.Canvas("Fixture", Canvas.Landscape).Nest(
            Ui.Image("Background", ColorF.White).Stretch(),
            Ui.Image("Rounded", new ColorF(1, 0, 0), 40).At(-400, 200).Size(200, 100),
            Ui.Picture("Triangle", triangle).At(0, 200).Size(200, 200),
            Ui.Image("Turned", new ColorF(0, 1, 0)).At(400, 200).Size(300, 40).Rotate(90),
            Ui.Image("Clip", ColorF.White).At(-400, -150).Size(200, 200).With<RectMask>()
                .Nest(Ui.Image("Bar", ColorF.Black).Size(600, 50)),
            Ui.Picture("Rings", rings).At(0, -150).Size(200, 200),
            Ui.Picture("Veiled", discs, ColorF.White.WithAlpha(0.5f)).At(-150, -280).Size(100, 60),
            Ui.Text("Label", "Lumeta 日本", 48, ColorF.Black).Anchors(0.5f, 0.5f, 0.5f, 0.5f).At(350, -150).Size(300, 60));
    }
}
