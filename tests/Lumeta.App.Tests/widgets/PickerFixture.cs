/*
 * Builds a complete picker from DrumRollStrip, runs one frame so that it has started, and gives
 * tests short ways to move it and read it. The roll, the view and the indicator row share one
 * canvas on the host, so a test sees the same state through each of them.
 */
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using System.Numerics;

namespace Lumeta.App.Tests.widgets;

/// <summary>A picker of n elements with both arrows, an indicator row and a click, on a headless host.</summary>
internal sealed class PickerFixture<TRoll, TSelect> : IDisposable
    where TRoll : DrumRollBase<TSelect>, new()
    where TSelect : SelectEleNumUIBase, new()
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("lumeta-picker-");

    public PickerFixture(int elements, int start, bool arrows = true)
    {
        Host = new HeadlessHost(new HostOptions { DataDir = dir.FullName });
        var canvas = Ui.Canvas("Canvas", Canvas.Landscape);
        // The start element is set before the first step, because the roll places the view from it
        // when it starts.
        Roll = new TRoll { m_iNowEle = start };
        var items = Enumerable.Range(0, elements).Select(i => Ui.Text($"Item{i}", $"{i}")).ToList();
        var row = DrumRollStrip.Build(Roll, items, new Vector2(500, 200), 500, ColorF.White, ColorF.Black);
        Select = new TSelect();
        var dots = DrumRollStrip.Indicator(Select, elements, 16, new Color32(1, 2, 3).ToColorF());
        DrumRollStrip.Click(Roll, canvas.AddComponent<AudioSource>(), new AudioClip("click", 0.1f) { IsVoice = false });
        Roll.select = Select;
        // Only the roll's references are cleared, after the strip is built and before the roll
        // starts.
        if (!arrows)
        {
            Roll.imageButtonLeft = null;
            Roll.imageButtonRight = null;
        }

        Host.Engine.AddRoot(canvas.Nest(row, dots));
        View = Roll.Node.GetComponent<ScrollView>()!;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ScrollView View { get; }

    public TRoll Roll { get; }

    public TSelect Select { get; }

    public int Clicks => Host.Played.Count(p => p.Key == "click");

    /// <summary>
    /// A hidden arrow is one that Find does not return, so this depends on the node's name.
    /// </summary>
    public bool LeftShown => Host.Engine.Find("prevElement") is not null;

    public bool RightShown => Host.Engine.Find("nextElement") is not null;

    /// <summary>A drag that moves the view by the given amounts, one frame each, then ends.</summary>
    public void Swipe(params float[] moves)
    {
        foreach (var move in moves)
        {
            // One step per move lets the roll add up each change separately. The drag's end is
            // then reported directly, without pointer input.
            View.HorizontalNormalizedPosition += move;
            Host.Step();
        }

        Roll.OnEndDrag(new Lumeta.Platform.UI.Events.PointerEventData());
    }

    /// <summary>
    /// The element must lie within the row, from 0 to the count minus one.
    /// </summary>
    public ColorF ColorOf(int element) => Select.listImagesSelectEle[element].Color;

    public void Dispose() => dir.Delete(recursive: true);
}
