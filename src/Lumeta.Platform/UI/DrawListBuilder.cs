/*
 * Collects draw commands while a walk of the UI tree calls in. Clear starts a list and notes which
 * node has the visible keyboard focus; BeginLayer then sets the scale and height that all pixel
 * conversions use. Enter emits a node's clip and its graphics, and Exit closes that clip, so the
 * two must be paired around the node's children. Layout space has y pointing up, so Place and
 * ToPixels flip it. AddFocusRing belongs after the walk, because it needs the bounds Enter
 * recorded and later commands are meant to cover earlier ones.
 */
using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.UI;

/// <summary>Turns laid-out graphics into draw commands in window pixels (origin top left, y down).</summary>
internal sealed class DrawListBuilder(UiSystem ui) : IUiVisitor
{
    private readonly List<DrawCommand> commands = [];
    private const float RingGap = 3;
    private const float RingWidth = 3;
    private const float RingInner = 3;
    private static readonly ColorF RingDark = new(0.12f, 0.12f, 0.12f);

    private readonly ClipStack clips = new();
    private Node? focused;
    /// <summary>
    /// Stays null until Enter meets the focused node, so a focused node that is not visited gets no
    /// ring.
    /// </summary>
    private UiRect? focusPixels;
    private float scale = 1;
    private float windowHeight;

    public List<DrawCommand> Commands => commands;

    public void Clear()
    {
        commands.Clear();
        focused = ui.Keyboard.RingVisible ? ui.Keyboard.Focused : null;
        focusPixels = null;
    }

    /// <summary>A ring around the focused object, above everything: dark outside, white inside, legible on any colour.</summary>
    public void AddFocusRing()
    {
        if (focusPixels is not { } r)
        {
            return;
        }

        // The dark band covers 6 to 3 pixels outside the bounds and the white one 3 to 0, so they
        // touch without overlapping.
        Frame(r, RingGap + RingWidth, RingWidth, RingDark);
        Frame(r, RingGap, RingInner, ColorF.White);
    }

    private void Frame(UiRect r, float outset, float width, ColorF color)
    {
        var x0 = r.X - outset;
        var y0 = r.Y - outset;
        var w = r.Width + (2 * outset);
        var h = r.Height + (2 * outset);
        commands.Add(new DrawCommand(DrawCommandKind.RoundedRect, new UiRect(x0, y0, w, width), color));
        commands.Add(new DrawCommand(DrawCommandKind.RoundedRect, new UiRect(x0, y0 + h - width, w, width), color));
        // The side bars are shortened by a width at each end, because the top and bottom bars
        // already fill the corners.
        commands.Add(new DrawCommand(DrawCommandKind.RoundedRect, new UiRect(x0, y0 + width, width, h - (2 * width)), color));
        commands.Add(new DrawCommand(DrawCommandKind.RoundedRect, new UiRect(x0 + w - width, y0 + width, width, h - (2 * width)), color));
    }

    public void BeginLayer(Canvas canvas, float layerScale, float height)
    {
        // Clips do not carry over from one layer to the next; the first clip of a layer is taken
        // whole.
        clips.Clear();
        scale = layerScale;
        windowHeight = height;
    }

    public void Enter(Node node, in NodeGeometry g)
    {
        if (node == focused)
        {
            focusPixels = ToPixels(g.WorldBounds);
        }

        // Pushed before the node's own graphics, so the mask cuts them as well as the children.
        if (node.FirstMask is { Enabled: true })
        {
            PushClip(ToPixels(g.WorldBounds));
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c)
            {
                case Image { Enabled: true } image:
                    DrawImage(image, g);
                    break;
                case Text { Enabled: true } text:
                    DrawText(text, g);
                    break;
            }
        }
    }

    public void Exit(Node node, in NodeGeometry g)
    {
        // Tests the same condition as Enter: the mask must not be switched between the two calls,
        // or pushes and pops no longer match.
        if (node.FirstMask is { Enabled: true })
        {
            PopClip();
        }
    }

    private void PushClip(UiRect pixels)
    {
        // Each command carries the clip already intersected with those around it, so a nested mask
        // can only narrow the visible area.
        var clip = clips.Count == 0 ? pixels : clips.Peek().Intersect(pixels);
        clips.Push(clip);
        commands.Add(new DrawCommand(DrawCommandKind.PushClip, clip, ColorF.Clear));
    }

    private void PopClip()
    {
        clips.Pop();
        commands.Add(new DrawCommand(DrawCommandKind.PopClip, default, ColorF.Clear));
    }

    private void DrawImage(Image image, in NodeGeometry g)
    {
        if (image.Color.A <= 0)
        {
            return;
        }

        var (rect, origin, rotation, k) = Place(g, g.Local);
        if (image.Picture is { } picture)
        {
            if (image.PreserveAspect && picture.Width > 0 && picture.Height > 0)
            {
                rect = Fit(rect, picture.Width / picture.Height);
            }

            commands.Add(new DrawCommand(DrawCommandKind.Picture, rect, image.Color, 0, rotation, origin, picture));
            return;
        }

        commands.Add(new DrawCommand(DrawCommandKind.RoundedRect, rect, image.Color, image.CornerRadius * k, rotation, origin));
    }

    private void DrawText(Text text, in NodeGeometry g)
    {
        if (text.Color.A <= 0 || text.Value.Length == 0)
        {
            return;
        }

        var measurer = ui.Measurer;
        var lines = text.LinesFor(g.Local.Width, g.Local.Height, measurer);
        var fontSize = text.FittedFontSize(g.Local.Width, g.Local.Height, measurer);
        var lineHeight = measurer.LineHeight(fontSize) * text.LineSpacing;
        var total = lines.Count * lineHeight;
        var local = g.Local;
        // Finds the upper edge of the text block in y-up space. With Y 0, height 100 and total 40,
        // Top gives 100, Middle 70 (block from 30 to 70) and the default 40, resting on the bottom
        // edge.
        var top = text.VerticalAlign switch
        {
            TextVAlign.Top => local.Y + local.Height,
            TextVAlign.Middle => local.Y + ((local.Height + total) / 2),
            _ => local.Y + total,
        };
        var clip = text.Overflow == TextOverflow.Clip;
        if (clip)
        {
            PushClip(ToPixels(g.WorldBounds));
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = text.HorizontalAlign switch
            {
                TextHAlign.Left => local.X,
                TextHAlign.Center => local.X + ((local.Width - line.Width) / 2),
                _ => local.X + local.Width - line.Width,
            };
            var box = new UiRect(x, top - ((i + 1) * lineHeight), line.Width, lineHeight);
            var (rect, origin, rotation, k) = Place(g, box);
            commands.Add(new DrawCommand(DrawCommandKind.Text, rect, text.Color, 0, rotation, origin, null, line.Value, fontSize * k, text.Bold, scale, text.HorizontalAlign));
        }

        if (clip)
        {
            PopClip();
        }
    }

    /// <summary>A rectangle of the node's own space as an unrotated pixel rectangle, with the pivot and rotation on screen.</summary>
    private (UiRect Rect, Vector2 Origin, float Rotation, float Scale) Place(in NodeGeometry g, UiRect local)
    {
        var axis = g.AxisScale * scale;
        var pivot = g.Pivot * scale;
        var origin = new Vector2(pivot.X, windowHeight - pivot.Y);
        var rect = new UiRect(origin.X + (local.X * axis.X), origin.Y - ((local.Y + local.Height) * axis.Y), local.Width * axis.X, local.Height * axis.Y);
        // The angle is negated because flipping y reverses the sense of rotation. Corner radius
        // and font size take only one factor, so they get the mean of the two axis scales.
        return (rect, origin, -g.RotationDegrees, (axis.X + axis.Y) / 2);
    }

    /// <summary>
    /// The upper edge in y-up space becomes the rectangle's Y: with scale 2 and window height 1000,
    /// Y 100 and height 50 give 1000 - 300 = 700.
    /// </summary>
    private UiRect ToPixels(UiRect world) =>
        new(world.X * scale, windowHeight - ((world.Y + world.Height) * scale), world.Width * scale, world.Height * scale);

    private static UiRect Fit(UiRect r, float aspect)
    {
        if (r.Height <= 0 || r.Width <= 0)
        {
            return r;
        }

        // A rectangle wider than the aspect keeps its height and is centred across: 200 by 100
        // with aspect 1 becomes 100 wide, moved 50 to the right. Otherwise the width is kept and
        // the height shrinks.
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return r with { X = r.X + ((r.Width - w) / 2), Width = w };
        }

        var h = r.Width / aspect;
        return r with { Y = r.Y + ((r.Height - h) / 2), Height = h };
    }
}
