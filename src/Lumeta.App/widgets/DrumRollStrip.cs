using System.Numerics;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.widgets;

/// <summary>
/// Builds the layout of a drum-roll picker: a row "DrumRoll" with the left arrow "prevElement",
/// the scroll view "Scroll View" (its viewport holds a rounded "BackImage" behind the content
/// strip) and the right arrow "nextElement", plus an indicator row "Elements" of dots. The
/// content strip is one view wide per element, laid side by side, so that normalised position
/// i / (n - 1) shows element i.
/// </summary>
public static class DrumRollStrip
{
    private const float ArrowSize = 64;

    /// <summary>The picker row; <paramref name="elements"/> are stretched over one view width each.</summary>
    public static Node Build<TSelect>(DrumRollBase<TSelect> roll, IReadOnlyList<Node> elements, Vector2 viewSize,
        float backWidth, ColorF backColor, ColorF arrowColor)
        where TSelect : SelectEleNumUIBase
    {
        ArgumentNullException.ThrowIfNull(roll);
        ArgumentNullException.ThrowIfNull(elements);
        roll.iEleNum = elements.Count;
        var view = Ui.ScrollView("Scroll View", horizontal: true, vertical: false).Anchor(0.5f, 0.5f).Size(viewSize.X, viewSize.Y);
        var scroll = view.GetComponent<ScrollView>()!;
        scroll.Inertia = false;
        scroll.ScrollSensitivity = 0;
        var viewport = view.FindChild("Viewport")!;
        var content = viewport.FindChild("Content")!;
        var back = Ui.Image("BackImage", backColor, 28).Anchor(0.5f, 0.5f).Size(backWidth, viewSize.Y).Raycast(false);
        viewport.Nest(back, content);
        content.Size(viewSize.X * elements.Count, 0);
        for (var i = 0; i < elements.Count; i++)
        {
            content.Add(elements[i].Anchors(0, 0, 0, 1).Pivot(0, 0.5f).At(i * viewSize.X, 0).Size(viewSize.X, 0));
        }

        view.With(roll);
        var row = Ui.Node("DrumRoll");
        var left = Arrow("prevElement", roll.prevElement, arrowColor, pointsRight: false)
            .Anchor(0.5f, 0.5f).At(-(viewSize.X / 2) - (ArrowSize / 2) - 12, 0);
        var right = Arrow("nextElement", roll.nextElement, arrowColor, pointsRight: true)
            .Anchor(0.5f, 0.5f).At((viewSize.X / 2) + (ArrowSize / 2) + 12, 0);
        roll.imageButtonLeft = left.GetComponent<Image>();
        roll.imageButtonRight = right.GetComponent<Image>();
        return row.Nest(left, view, right);
    }

    /// <summary>A row of round dots, one per element, centred in its parent.</summary>
    public static Node Indicator<TSelect>(TSelect select, int count, float dot, ColorF color)
        where TSelect : SelectEleNumUIBase
    {
        ArgumentNullException.ThrowIfNull(select);
        var row = Ui.Node("Elements").With(select);
        var gap = dot * 0.8f;
        var start = -((count * dot) + ((count - 1) * gap)) / 2 + (dot / 2);
        for (var i = 0; i < count; i++)
        {
            var image = Ui.Image("Ele" + i, color, dot / 2).Anchor(0.5f, 0.5f).At(start + (i * (dot + gap)), 0).Size(dot, dot).Raycast(false);
            select.listImagesSelectEle.Add(image.GetComponent<Image>()!);
            row.Add(image);
        }

        return row;
    }

    /// <summary>Gives a picker its click sound.</summary>
    public static void Click<TSelect>(DrumRollBase<TSelect> roll, AudioSource? source, AudioClip? clip)
        where TSelect : SelectEleNumUIBase
    {
        ArgumentNullException.ThrowIfNull(roll);
        roll.audioSource = source;
        roll.aClipOnClickButton = clip;
    }

    /// <summary>A 64 × 64 arrow button pointing left or right, drawn white and tinted by <paramref name="color"/>.</summary>
    public static Node Arrow(string name, Action onClick, ColorF color, bool pointsRight)
    {
        var picture = new Picture(64, 64);
        var (tip, tail) = pointsRight ? (44f, 24f) : (20f, 40f);
        picture.Polyline([new Vector2(tail, 12), new Vector2(tip, 32), new Vector2(tail, 52)], 8, ColorF.White);
        var node = Ui.Picture(name, picture, color).Size(ArrowSize, ArrowSize);
        node.AddComponent<Button>().OnClick.Add(onClick);
        return node;
    }
}
