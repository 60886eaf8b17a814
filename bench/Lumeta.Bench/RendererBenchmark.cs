using BenchmarkDotNet.Attributes;
using Lumeta.App;
using Lumeta.App.Tests.frames;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.Raylib.Rendering;
using Lumeta.Platform.Storage;
using Lumeta.Platform.UI.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Bench;

/// <summary>
/// The renderer's submission of a real screen in the window (needs an X display; here Xvfb with
/// software GL): a frame that clears, draws the screen's draw list in Japanese and swaps, beside a
/// frame that only clears and swaps, in the same window and run. The list is taken once from the
/// screen in its busiest phase and drawn as it stands.
/// </summary>
[MemoryDiagnoser]
public class RendererBenchmark
{
    private DesktopHost host = null!;
    private RaylibRenderer renderer = null!;
    private DrawCommand[] commands = [];

    [Params("title", "pushup settings", "pushup counting", "dumbbell rest", "plank workout", "record")]
    public string Phase { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new DesktopHost(new HostOptions { Locale = "ja", KeepLocaleChoice = true, Unthrottled = true, FrameTime = 1f / 60f }, LumetaApp.Install);
        ScreenPhases.All[Phase](host);
        host.Frames(60);
        var fonts = new FontSet(Path.Combine(AssetLocator.FindRoot(), "fonts"), () => "ja", _ => { });
        renderer = new RaylibRenderer(fonts);
        commands = [.. host.Engine.Ui.BuildDrawList()];
        for (var i = 0; i < 3; i++)
        {
            Submit();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        renderer.Dispose();
        host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void ClearAndSwap()
    {
        BeginDrawing();
        ClearBackground(Color.White);
        EndDrawing();
    }

    [Benchmark]
    public void Submit()
    {
        BeginDrawing();
        ClearBackground(Color.White);
        renderer.Render(commands);
        EndDrawing();
    }
}
