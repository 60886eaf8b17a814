using System.Numerics;
using System.Text;
using Lumeta.Platform.Hosting;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.UI;

namespace Lumeta.Window.Tests;

/// <summary>
/// What a screen must be at any shape and in any locale, checked on the live tree: no text spills
/// out of its box (after shrinking), every character shown has a glyph in the locale's faces, and
/// every pressable object a user can see is the topmost thing at its centre.
/// </summary>
internal sealed class SweepChecks(Engine engine, FontSet fonts, string[] faces)
{
    /// <summary>Layout units a line may pass its box by (rounding of glyph advances).</summary>
    private const float Slack = 1f;

    public IEnumerable<string> Check(IEnumerable<Node> roots)
    {
        foreach (var root in roots.Where(r => r.ActiveInHierarchy && !r.IsDestroyed))
        {
            foreach (var text in root.GetComponentsInChildren<Text>().Where(Shown))
            {
                if (Overflow(text) is { } spill)
                {
                    yield return $"text \"{Short(text.Value)}\" at {text.Node.Path} {spill}";
                }

                if (MissingGlyphs(text) is { Length: > 0 } missing)
                {
                    yield return $"text \"{Short(text.Value)}\" at {text.Node.Path} has no glyph for {missing}";
                }
            }

            foreach (var pressable in root.GetComponentsInChildren<Selectable>().Where(s => s.IsOperable && Visible(s.Node)))
            {
                if (Reachability.Problem(engine, pressable.Node) is { } problem && problem.StartsWith("it is covered", StringComparison.Ordinal)
                    && !UnderAnOverlay(pressable.Node))
                {
                    yield return $"{pressable.Node.Path} cannot be pressed: {problem}";
                }
            }
        }
    }

    private static bool Shown(Text text) =>
        text.Enabled && text.Node.ActiveInHierarchy && text.Color.A > 0 && text.Value.Trim().Length > 0;

    /// <summary>How the text spills out of its box at the size it was shrunk to, or null when it fits.</summary>
    private string? Overflow(Text text)
    {
        var size = text.Node.Rect.Size;
        if (size.X <= 0)
        {
            return null;
        }

        var measurer = engine.Ui.Measurer;
        var lines = text.LinesFor(size.X, size.Y, measurer);
        var fitted = text.FittedFontSize(size.X, size.Y, measurer);
        var widest = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        if (widest > size.X + Slack)
        {
            return $"is {widest:0} wide in a box {size.X:0} wide";
        }

        var height = lines.Count * measurer.LineHeight(fitted) * text.LineSpacing;
        return lines.Count > 1 && size.Y > 0 && height > (size.Y * 1.05f) + Slack
            ? $"is {lines.Count} lines ({height:0}) tall in a box {size.Y:0} tall"
            : null;
    }

    private string MissingGlyphs(Text text)
    {
        var missing = new StringBuilder();
        foreach (var rune in text.Value.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune))
            {
                continue;
            }

            var face = fonts.FaceFor(rune.Value, text.Bold);
            if (face is null || !faces.Contains(Path.GetFileName(face.Path)))
            {
                missing.Append($"{rune} (U+{rune.Value:X4}) ");
            }
        }

        return missing.ToString().TrimEnd();
    }

    /// <summary>Its centre is inside the window and inside every clipping viewport above it (not scrolled away).</summary>
    private bool Visible(Node node)
    {
        var centre = engine.Ui.ScreenCenter(node);
        var window = engine.Ui.WindowSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X > window.X || centre.Y > window.Y)
        {
            return false;
        }

        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<RectMask>() is { Enabled: true } && !ScreenRect(n).Contains(centre))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether what covers the node belongs to a layer over the whole window (an open dialog's
    /// shade, a fade): that cover is meant. Anything smaller lying over a pressable object is a fault.
    /// </summary>
    private bool UnderAnOverlay(Node node)
    {
        if (engine.Ui.RaycastTop(engine.Ui.ScreenCenter(node)) is not { } hit)
        {
            return false;
        }

        var mine = new HashSet<Node>();
        for (var n = node; n is not null; n = n.Parent)
        {
            mine.Add(n);
        }

        var layer = hit;
        while (layer.Parent is not null && !mine.Contains(layer.Parent))
        {
            layer = layer.Parent;
        }

        var rect = ScreenRect(layer);
        var window = engine.Ui.WindowSize;
        return rect.X <= Slack && rect.Y <= Slack && rect.Max.X >= window.X - Slack && rect.Max.Y >= window.Y - Slack;
    }

    private UiRect ScreenRect(Node node)
    {
        var scale = engine.Ui.ScaleOf(node);
        var world = node.Rect.WorldRect;
        return UiRect.FromMinMax(world.Min * scale, world.Max * scale);
    }

    private static string Short(string text) => (text.Length > 40 ? text[..40] + "…" : text).Replace("\n", "\\n", StringComparison.Ordinal);
}
