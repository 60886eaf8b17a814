using System.Numerics;

namespace Lumeta.Platform.UI.Rendering;

/// <summary>
/// The contrast of every text of a draw list against what is drawn behind its centre, by the
/// WCAG 2.1 measure: filled rectangles drawn before it are blended over the window's white in
/// list order (inside their clips), then the text's colour over that. Large text (24 px and up at
/// the reference size, or 18.7 px bold) needs 3 : 1, other text 4.5 : 1. Pictures are not
/// counted as backgrounds: a text sits on a plate of its own.
/// </summary>
public static class ContrastCheck
{
    public const double Normal = 4.5;
    public const double Large = 3.0;

    /// <summary>One text of the list, its contrast and what it needs.</summary>
    public readonly record struct Measured(string Text, double Ratio, double Required, ColorF Fore, ColorF Back)
    {
        public bool Passes => Ratio >= Required - 0.005;
    }

    public static List<Measured> Measure(IReadOnlyList<DrawCommand> commands, ColorF backdrop)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var results = new List<Measured>();
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i] is { Kind: DrawCommandKind.Text, Text: { Length: > 0 } text } c && !string.IsNullOrWhiteSpace(text))
            {
                var back = Behind(commands, i, c.Rotate(c.Rect.Center), backdrop);
                var fore = Over(c.Color, back);
                var size = c.FontSize / c.Scale;
                var large = size >= 24 || (c.Bold && size >= 18.7f);
                results.Add(new Measured(text, Ratio(fore, back), large ? Large : Normal, fore, back));
            }
        }

        return results;
    }

    /// <summary>The WCAG contrast ratio of two opaque colours, from 1 to 21.</summary>
    public static double Ratio(ColorF a, ColorF b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(ColorF c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel)
    {
        var c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static ColorF Behind(IReadOnlyList<DrawCommand> commands, int text, Vector2 point, ColorF backdrop)
    {
        var back = backdrop;
        var clips = new Stack<UiRect>();
        for (var i = 0; i < text; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    clips.Push(c.Rect);
                    break;
                case DrawCommandKind.PopClip when clips.Count > 0:
                    clips.Pop();
                    break;
                case DrawCommandKind.RoundedRect when Covers(c, point) && (clips.Count == 0 || clips.Peek().Contains(point)):
                    back = Over(c.Color, back);
                    break;
            }
        }

        return back;
    }

    /// <summary>The point lies in the rectangle as drawn (turned about its origin).</summary>
    private static bool Covers(in DrawCommand c, Vector2 point)
    {
        var unturned = c.Rotation == 0 ? point : (c with { Rotation = -c.Rotation }).Rotate(point);
        return c.Rect.Contains(unturned);
    }

    private static ColorF Over(ColorF top, ColorF under)
    {
        var a = Math.Clamp(top.A, 0f, 1f);
        return new ColorF(
            (top.R * a) + (under.R * (1 - a)),
            (top.G * a) + (under.G * (1 - a)),
            (top.B * a) + (under.B * (1 - a)));
    }
}
