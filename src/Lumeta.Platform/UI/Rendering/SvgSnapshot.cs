/*
 * Turns a draw list into one SVG string, appending elements in list order so that later commands
 * cover earlier ones. Write handles clips, rectangles and text itself and hands pictures to
 * WritePicture, which emits one shape per primitive. Rectangles and text keep their unrotated
 * coordinates and carry a transform from Turn, while picture points are already rotated by
 * DrawCommand.MapPoint. Numbers pass through F and colours through Color, so the output does not
 * depend on the machine's culture.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.Platform.UI.Rendering;

/// <summary>
/// Writes a frame's draw list as an SVG document, so a headless run can show what a screen
/// looks like without a window. Text uses the viewer's fonts, so widths differ slightly from the window.
/// </summary>
public static class SvgSnapshot
{
    public static string Write(IReadOnlyList<DrawCommand> commands, Vector2 window)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' width='{F(window.X)}' height='{F(window.Y)}'>");
        svg.Append(CultureInfo.InvariantCulture, $"<rect width='{F(window.X)}' height='{F(window.Y)}' fill='black'/>");
        // Numbers the clip paths and only ever grows, because each id must be unique in the
        // document even after its clip was popped.
        var clips = 0;
        // Counts the groups not yet closed, which decides whether a pop may write a closing tag.
        var open = 0;
        foreach (var c in commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    clips++;
                    open++;
                    // The clip stays in force for everything inside the group, so nested clips
                    // become nested groups and popping one is just closing its group.
                    svg.Append(CultureInfo.InvariantCulture, $"<clipPath id='c{clips}'><rect x='{F(c.Rect.X)}' y='{F(c.Rect.Y)}' width='{F(c.Rect.Width)}' height='{F(c.Rect.Height)}'/></clipPath><g clip-path='url(#c{clips})'>");
                    break;
                // A pop without an open clip matches no case and is ignored, since an extra
                // closing tag would make the XML malformed.
                case DrawCommandKind.PopClip when open > 0:
                    open--;
                    svg.Append("</g>");
                    break;
                case DrawCommandKind.RoundedRect:
                    svg.Append(CultureInfo.InvariantCulture, $"<rect x='{F(c.Rect.X)}' y='{F(c.Rect.Y)}' width='{F(c.Rect.Width)}' height='{F(c.Rect.Height)}' rx='{F(c.CornerRadius)}' fill='{Color(c.Color)}'{Turn(c)}/>");
                    break;
                case DrawCommandKind.Text:
                    // SVG places text by its baseline but the rectangle gives the top of the line,
                    // so y moves down by 0.95 of the font size: 19 pixels for size 20.
                    svg.Append(CultureInfo.InvariantCulture, $"<text x='{F(c.Rect.X)}' y='{F(c.Rect.Y + (c.FontSize * 0.95f))}' font-family='sans-serif' font-size='{F(c.FontSize)}'{(c.Bold ? " font-weight='bold'" : "")} fill='{Color(c.Color)}' xml:space='preserve'{Turn(c)}>{Escape(c.Text ?? "")}</text>");
                    break;
                case DrawCommandKind.Picture:
                    WritePicture(svg, c);
                    break;
            }
        }

        // Closes clips that the list left open, so the document stays well formed.
        for (; open > 0; open--)
        {
            svg.Append("</g>");
        }

        return svg.Append("</svg>\n").ToString();
    }

    /// <summary>The tint's alpha applies to the picture as a whole, so overlapping primitives do not show through each other.</summary>
    private static void WritePicture(StringBuilder svg, DrawCommand c)
    {
        svg.Append(CultureInfo.InvariantCulture, $"<g opacity='{F(c.Color.A)}'>");
        // The tint goes on opaque because its alpha is already the group's opacity; keeping it
        // here would apply it twice, turning 0.5 into 0.25.
        var tint = c.Color.WithAlpha(1);
        foreach (var p in c.Picture!.Primitives)
        {
            var color = Color(Tint(p.Color, tint));
            switch (p)
            {
                case PictureLine l:
                    Line(svg, c.MapPoint(l.From), c.MapPoint(l.To), c.MapLength(l.Thickness), color);
                    break;
                case PicturePolyline pl:
                    svg.Append(CultureInfo.InvariantCulture, $"<{(pl.Closed ? "polygon" : "polyline")} points='{Points(c, pl.Points)}' fill='none' stroke='{color}' stroke-width='{F(c.MapLength(pl.Thickness))}' stroke-linejoin='round' stroke-linecap='round'/>");
                    break;
                case PictureCircle ci:
                    Circle(svg, c.MapPoint(ci.Center), c.MapLength(ci.Radius), $"fill='{color}'");
                    break;
                case PictureRing r:
                    // A ring is drawn as a stroked circle, and a stroke straddles its path, so the
                    // path runs midway: radii 8 and 10 give radius 9 and stroke width 2 before
                    // scaling.
                    Circle(svg, c.MapPoint(r.Center), c.MapLength((r.InnerRadius + r.OuterRadius) / 2), $"fill='none' stroke='{color}' stroke-width='{F(c.MapLength(r.OuterRadius - r.InnerRadius))}'");
                    break;
                case PictureArc a:
                    Arc(svg, c, a, color);
                    break;
                case PictureRoundedRect rr:
                    RoundedRect(svg, c, rr, color);
                    break;
                case PicturePolygon pg:
                    svg.Append(CultureInfo.InvariantCulture, $"<polygon points='{Points(c, pg.Points)}' fill='{color}'/>");
                    break;
            }
        }

        svg.Append("</g>");
    }

    private static void Line(StringBuilder svg, Vector2 a, Vector2 b, float width, string color) =>
        svg.Append(CultureInfo.InvariantCulture, $"<line x1='{F(a.X)}' y1='{F(a.Y)}' x2='{F(b.X)}' y2='{F(b.Y)}' stroke='{color}' stroke-width='{F(width)}' stroke-linecap='round'/>");

    private static void Circle(StringBuilder svg, Vector2 c, float r, string paint) =>
        svg.Append(CultureInfo.InvariantCulture, $"<circle cx='{F(c.X)}' cy='{F(c.Y)}' r='{F(r)}' {paint}/>");

    /// <summary>
    /// An SVG arc is given by its end points and two flags instead of angles. A span over 180
    /// degrees sets the large flag. Picture angles grow counter-clockwise, which is sweep 0 on a
    /// screen with y down, so 0 to 270 gives flags 1 and 0, and 90 to 0 gives 0 and 1.
    /// </summary>
    private static void Arc(StringBuilder svg, DrawCommand c, PictureArc a, string color)
    {
        var from = c.MapPoint(PictureMath.Polar(a.Center, a.StartAngle, a.Radius));
        var to = c.MapPoint(PictureMath.Polar(a.Center, a.EndAngle, a.Radius));
        var r = c.MapLength(a.Radius);
        var large = MathF.Abs(a.EndAngle - a.StartAngle) > 180 ? 1 : 0;
        var sweep = a.EndAngle > a.StartAngle ? 0 : 1;
        svg.Append(CultureInfo.InvariantCulture, $"<path d='M {F(from.X)} {F(from.Y)} A {F(r)} {F(r)} 0 {large} {sweep} {F(to.X)} {F(to.Y)}' fill='none' stroke='{color}' stroke-width='{F(c.MapLength(a.Thickness))}' stroke-linecap='round'/>");
    }

    private static void RoundedRect(StringBuilder svg, DrawCommand c, PictureRoundedRect rr, string color)
    {
        // The picture's y grows upwards, so its top edge is at Y + Height. Taking the minimum and
        // maximum after mapping keeps width and height from going negative, which SVG does not
        // allow.
        var topLeft = c.MapPoint(new Vector2(rr.Rect.X, rr.Rect.Y + rr.Rect.Height));
        var bottomRight = c.MapPoint(new Vector2(rr.Rect.X + rr.Rect.Width, rr.Rect.Y));
        var min = Vector2.Min(topLeft, bottomRight);
        var max = Vector2.Max(topLeft, bottomRight);
        svg.Append(CultureInfo.InvariantCulture, $"<rect x='{F(min.X)}' y='{F(min.Y)}' width='{F(max.X - min.X)}' height='{F(max.Y - min.Y)}' rx='{F(c.MapLength(rr.Radius))}' fill='{color}'/>");
    }

    private static string Points(DrawCommand c, IReadOnlyList<Vector2> points) =>
        string.Join(' ', points.Select(p => c.MapPoint(p)).Select(p => $"{F(p.X)},{F(p.Y)}"));

    /// <summary>
    /// SVG's rotate also turns clockwise in degrees with y down, so the command's rotation and
    /// origin are passed on unchanged.
    /// </summary>
    private static string Turn(DrawCommand c) =>
        c.Rotation == 0 ? "" : $" transform='rotate({F(c.Rotation)} {F(c.Origin.X)} {F(c.Origin.Y)})'";

    private static ColorF Tint(ColorF a, ColorF b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Channels are written as bytes but alpha as a fraction, as rgba() expects: an alpha byte of
    /// 51 becomes 0.2.
    /// </summary>
    private static string Color(ColorF c)
    {
        var b = c.ToColor32();
        return $"rgba({b.R},{b.G},{b.B},{F(b.A / 255f)})";
    }

    /// <summary>
    /// The ampersand is replaced first; done later, it would escape the entities just written and
    /// turn &amp;lt; into &amp;amp;lt;.
    /// </summary>
    private static string Escape(string text) => text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);

    /// <summary>
    /// Keeps at most two decimals and a point as separator: 3 stays 3 and 2.346 becomes 2.35. A
    /// decimal comma would break attributes and point lists, where a comma separates coordinates.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
