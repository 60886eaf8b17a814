using System.Numerics;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Tests.Script;

/// <summary>
/// A small screen: a "goScene" button that starts a one-second count; when it ends the label
/// shows "Done", a voice plays and a random number is written to result.txt. "cover" lies over
/// the "covered" button; "spare" is an inactive button.
/// </summary>
public static class CounterScene
{
    public const string Name = "Counter";

    public static void Install(Engine engine, HostOptions options) => engine.RegisterScene(Name, Build);

    private static IEnumerable<Node> Build()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>().ReferenceResolution = Canvas.Portrait;
        var label = canvas.Add(new Node("label"));
        label.AddComponent<Text>().Value = "Ready";
        label.GetComponent<Text>()!.RaycastTarget = false;
        var counter = canvas.AddComponent<Counter>();
        counter.Label = label.GetComponent<Text>()!;
        counter.Voice = canvas.AddComponent<AudioSource>();
        AddButton(canvas, "goScene", new Vector2(0, 200), counter.Begin);
        AddButton(canvas, "covered", new Vector2(0, -200), () => counter.Label.Value = "Covered");
        AddButton(canvas, "cover", new Vector2(0, -200), () => { });
        AddButton(canvas, "spare", new Vector2(0, -400), () => counter.Label.Value = "Spare").SetActive(false);
        yield return canvas;
    }

    private static Node AddButton(Node parent, string name, Vector2 position, Action click)
    {
        var node = parent.Add(new Node(name));
        node.Rect.AnchoredPosition = position;
        node.Rect.SizeDelta = new Vector2(300, 120);
        node.AddComponent<Image>();
        node.AddComponent<Button>().OnClick.Add(click);
        return node;
    }
}
