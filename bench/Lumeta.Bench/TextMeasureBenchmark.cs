using BenchmarkDotNet.Attributes;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.Storage;
using Lumeta.Platform.UI;

namespace Lumeta.Bench;

/// <summary>
/// Text layout with the window's real font metrics: a wrapped Japanese paragraph and a Latin line.
/// Layout measures many prefixes of a line, so measuring must stay cheap and must not allocate.
/// </summary>
[MemoryDiagnoser]
public class TextMeasureBenchmark
{
    private const string Japanese = "両手を床について、頭から足先まで体をまっすぐにします。ゆっくり下ろして、胸が床に近づいたら押し上げましょう。";
    private const string Latin = "Put your hands on the floor and keep your body straight from head to feet.";

    private readonly List<TextLine> lines = [];
    private FontTextMeasurer measurer = null!;

    [GlobalSetup]
    public void Setup()
    {
        var fonts = new FontSet(Path.Combine(AssetLocator.FindRoot(), "fonts"), () => "Japanese (ja)", _ => { });
        measurer = new FontTextMeasurer(fonts);
        TextLayout.Wrap(Japanese + Latin, 32, false, 600, measurer, lines);
    }

    [Benchmark]
    public float MeasureLatinLine() => measurer.Measure(Latin, 32, bold: false);

    [Benchmark]
    public int WrapJapaneseParagraph()
    {
        TextLayout.Wrap(Japanese, 32, false, 600, measurer, lines);
        return lines.Count;
    }
}
