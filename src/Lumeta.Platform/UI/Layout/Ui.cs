using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.Platform.UI.Layout;

/// <summary>
/// Makes the nodes of a screen template; with <see cref="NodeLayout"/> a template reads top to
/// bottom like the screen. Plain nodes and texts stretch over their parent until given anchors;
/// images, buttons and the other controls start as a 100 × 100 rectangle in the parent's centre.
/// </summary>
public static class Ui
{
    /// <summary>A root canvas laid out against a reference resolution (<see cref="Canvas.Portrait"/> or <see cref="Canvas.Landscape"/>).</summary>
    public static Node Canvas(string name, Vector2 reference, int sortingOrder = 0)
    {
        var node = new Node(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.ReferenceResolution = reference;
        canvas.SortingOrder = sortingOrder;
        return node;
    }

    /// <summary>An empty node that stretches over its parent.</summary>
    public static Node Node(string name) => new Node(name).Stretch();

    public static Node Image(string name, ColorF color, float cornerRadius = 0)
    {
        var node = new Node(name);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return node;
    }

    /// <summary>An image that shows a vector picture, tinted by the colour (white keeps the picture's own colours).</summary>
    public static Node Picture(string name, Picture picture, ColorF? tint = null)
    {
        var node = Image(name, tint ?? ColorF.White);
        node.GetComponent<Image>()!.Picture = picture;
        return node;
    }

    /// <summary>A text that stretches over its parent, centred by default.</summary>
    public static Node Text(string name, string value, float fontSize = 32, ColorF? color = null,
        TextHAlign horizontal = TextHAlign.Center, TextVAlign vertical = TextVAlign.Middle)
    {
        var node = new Node(name).Stretch();
        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? ColorF.Black;
        text.HorizontalAlign = horizontal;
        text.VerticalAlign = vertical;
        return node;
    }

    /// <summary>A button with a background image; <paramref name="onClick"/> is bound to its click (null for none).</summary>
    public static Node Button(string name, Action? onClick, ColorF color, float cornerRadius = 0)
    {
        var node = Image(name, color, cornerRadius);
        var button = node.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.Add(onClick);
        }

        return node;
    }

    /// <summary>A toggle: a background image and a child "Checkmark" shown while on.</summary>
    public static Node Toggle(string name, bool isOn, ColorF background, ColorF mark, float cornerRadius = 0)
    {
        var node = Image(name, background, cornerRadius);
        var markNode = Image("Checkmark", mark, cornerRadius * 0.6f).Stretch(8, 8, 8, 8);
        markNode.GetComponent<Image>()!.RaycastTarget = false;
        node.Add(markNode);
        var toggle = node.AddComponent<Toggle>();
        toggle.Mark = markNode.GetComponent<Image>();
        toggle.SetIsOnWithoutNotify(isOn);
        return node;
    }

    /// <summary>
    /// A scroll view: the view's own node (a transparent image that catches the pointer), a child
    /// "Viewport" that clips and a child "Viewport/Content" that moves. Put the elements under the
    /// content and size it; a horizontal content starts at the left, a vertical one at the top.
    /// </summary>
    public static Node ScrollView(string name, bool horizontal, bool vertical)
    {
        var node = Image(name, ColorF.Clear);
        var viewport = Image("Viewport", ColorF.Clear).Stretch();
        viewport.AddComponent<RectMask>();
        var content = new Node("Content");
        if (horizontal && !vertical)
        {
            content.Anchors(0, 0, 0, 1).Pivot(0, 0.5f).Size(100, 0);
        }
        else
        {
            content.Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 100);
        }

        node.Nest(viewport.Nest(content));
        var view = node.AddComponent<ScrollView>();
        view.Horizontal = horizontal;
        view.Vertical = vertical;
        view.Viewport = viewport.Rect;
        view.Content = content.Rect;
        return node;
    }

    /// <summary>A scrollbar: a background image and a child "Handle" image that the value moves.</summary>
    public static Node Scrollbar(string name, ScrollbarDirection direction, ColorF back, ColorF handle, float cornerRadius = 0)
    {
        var node = Image(name, back, cornerRadius);
        var handleNode = Image("Handle", handle, cornerRadius).Stretch();
        node.Add(handleNode);
        var bar = node.AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.Handle = handleNode.Rect;
        return node;
    }
}
