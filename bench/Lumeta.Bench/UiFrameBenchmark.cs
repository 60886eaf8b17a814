using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.Bench;

/// <summary>
/// Layout, draw list and hit-testing of a screen-sized canvas: a grid of rounded buttons with
/// labels, a scroll view of rows and a few pictures. The draw list and a hit test should not allocate.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    /// <summary>A figure leaning forward, for a picture of the usual size.</summary>
    private static readonly Pose Leaning = new() { Torso = 20, NearThigh = 200, NearShin = 200, FarThigh = 200, FarShin = 200 };

    private HeadlessHost host = null!;
    private Vector2 probe;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostOptions());
        var canvas = Ui.Canvas("Canvas", Canvas.Landscape);
        for (var i = 0; i < 40; i++)
        {
            canvas.Add(Ui.Button($"b{i}", null, ColorF.White, 16).Anchor(0, 1).At(80 + (i % 8 * 150), -60 - (i / 8 * 120)).Size(130, 90)
                .Nest(Ui.Text("Text", $"Button {i} label", 24)));
        }

        var view = canvas.Nest(Ui.ScrollView("list", false, true).Anchor(0.5f, 0).At(0, 150).Size(600, 250)).FindChild("list/Viewport/Content")!;
        view.Size(0, 60 * 30);
        for (var i = 0; i < 30; i++)
        {
            view.Add(Ui.Text($"row{i}", $"Row {i}: a line of text that wraps once it is long enough", 22).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -60 * i).Size(0, 60));
        }

        canvas.Add(Ui.Picture("figure", Leaning.ToPicture(300, 200, ColorF.Black)).Anchor(1, 0).At(-200, 150).Size(300, 200));
        host.Engine.AddRoot(canvas);
        host.Step();
        probe = host.Engine.Ui.ScreenCenter(canvas.FindChild("b12")!);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int DrawList() => host.Engine.Ui.BuildDrawList().Count;

    [Benchmark]
    public Node? HitTest() => host.Engine.Ui.RaycastTop(probe);
}
