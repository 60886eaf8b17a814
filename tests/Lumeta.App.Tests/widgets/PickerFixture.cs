using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.widgets;

/// <summary>A picker of n elements with both arrows, an indicator row and a click, on a headless host.</summary>
internal sealed class PickerFixture<TRoll, TSelect>
    where TRoll : DrumRollBase<TSelect>, new()
    where TSelect : SelectEleNumUIBase, new()
{
    public PickerFixture(int elements, int start, bool arrows = true)
    {
        Host = new HeadlessHost(new HostOptions());
        var root = new Node("Picker");
        View = root.AddComponent<ScrollView>();
        Roll = root.AddComponent(new TRoll { iEleNum = elements, m_iNowEle = start });
        Roll.audioSource = root.AddComponent<AudioSource>();
        Roll.aClipOnClickButton = new AudioClip("click", 0.1f) { IsVoice = false };
        if (arrows)
        {
            Roll.imageButtonLeft = root.Add(new Node("prevElement")).AddComponent<Image>();
            Roll.imageButtonRight = root.Add(new Node("nextElement")).AddComponent<Image>();
        }

        var row = root.Add(new Node("Elements"));
        Select = row.AddComponent<TSelect>();
        for (var i = 0; i < elements; i++)
        {
            var image = row.Add(new Node($"ele{i}")).AddComponent<Image>();
            image.Color = new Color32(1, 2, 3);
            Select.listImagesSelectEle.Add(image);
        }

        Roll.select = Select;
        Host.Engine.AddRoot(root);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ScrollView View { get; }

    public TRoll Roll { get; }

    public TSelect Select { get; }

    public int Clicks => Host.Played.Count(p => p.Key == "click");

    public bool LeftShown => Roll.imageButtonLeft!.Node.ActiveSelf;

    public bool RightShown => Roll.imageButtonRight!.Node.ActiveSelf;

    /// <summary>A drag that moves the view by the given amounts, one frame each, then ends.</summary>
    public void Swipe(params float[] moves)
    {
        foreach (var move in moves)
        {
            View.HorizontalNormalizedPosition += move;
            Host.Step();
        }

        Roll.OnEndDrag(new Lumeta.Platform.UI.Events.PointerEventData());
    }

    public ColorF ColorOf(int element) => Select.listImagesSelectEle[element].Color;
}
