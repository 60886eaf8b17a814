using System.Numerics;
using Lumeta.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Draws textured quads cut to the innermost clip rectangle on the CPU. A scissor change would make
/// raylib hand its batch to the driver, so upright quads inside scroll views are trimmed instead
/// and a screen's quads stay in one batch. It notes the box round what it draws, and while
/// measuring it notes that box only, drawing nothing, so a command's reach is known before it is
/// drawn.
/// </summary>
internal sealed class QuadClip
{
    private UiRect drawn;
    private UiRect? scissored;
    private Vector2 turnOrigin;
    private float turnDegrees;

    /// <summary>The rectangle quads are cut to, or null to draw them whole.</summary>
    public UiRect? Clip { get; set; }

    /// <summary>The scissor everything is held to while a part of a kept frame is drawn again, or null for none.</summary>
    public UiRect? Base { get; set; }

    /// <summary>True to note where quads would go without drawing them.</summary>
    public bool Measuring { get; set; }

    /// <summary>The box round everything drawn (or measured) since <see cref="BeginBounds"/>, in window pixels.</summary>
    public UiRect Bounds => drawn;

    public void BeginBounds() => drawn = default;

    /// <summary>Quads drawn from now on are turned by the renderer's transform about a point; 0 degrees for none.</summary>
    public void Turn(Vector2 origin, float degrees) => (turnOrigin, turnDegrees) = (origin, degrees);

    /// <summary>A quad of a texture's source rectangle (a negative height reads it upside down) drawn into a destination.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        if (Clip is { } clip && !Cut(clip, ref source, ref dest))
        {
            return;
        }

        Include(dest);
        if (!Measuring)
        {
            DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
        }
    }

    /// <summary>A flat rectangle from the shapes texture's white.</summary>
    public void Rect(UiRect r, Color color) =>
        Draw(GetShapesTexture(), GetShapesTextureRectangle(), new Rectangle(r.X, r.Y, r.Width, r.Height), color);

    /// <summary>Adds a rectangle drawn some other way to the bounds, turned and cut as a quad would be.</summary>
    public void Include(Rectangle dest)
    {
        var box = turnDegrees == 0 ? new UiRect(dest.X, dest.Y, dest.Width, dest.Height) : TurnedBox(dest);
        if (scissored is { } cut)
        {
            box = box.Intersect(cut);
        }

        drawn = DrawnArea.Union(drawn, box);
    }

    /// <summary>
    /// Hands the clip to the scissor while something that cannot be cut upright is drawn (a turned
    /// command, triangles); disposing the result takes it back.
    /// </summary>
    public Scissored Scissor()
    {
        if (Clip is not { } r)
        {
            return default;
        }

        if (!Measuring)
        {
            SetScissor(Base is { } b ? r.Intersect(b) : r);
        }

        Clip = null;
        scissored = r;
        return new Scissored(this, r);
    }

    /// <summary>Sets the scissor to a rectangle in window pixels, widened to whole pixels.</summary>
    public static void SetScissor(UiRect r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }

    private UiRect TurnedBox(Rectangle d)
    {
        var (sin, cos) = MathF.SinCos(turnDegrees * MathF.PI / 180f);
        Vector2 Turned(float x, float y)
        {
            var p = new Vector2(x, y) - turnOrigin;
            return turnOrigin + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
        }

        var (a, b, c, e) = (Turned(d.X, d.Y), Turned(d.X + d.Width, d.Y), Turned(d.X + d.Width, d.Y + d.Height), Turned(d.X, d.Y + d.Height));
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, e)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, e)));
    }

    /// <summary>Trims a destination to the clip and its source by the same fractions; false when nothing is left.</summary>
    private static bool Cut(UiRect clip, ref Rectangle source, ref Rectangle dest)
    {
        var left = MathF.Max(dest.X, clip.X);
        var top = MathF.Max(dest.Y, clip.Y);
        var right = MathF.Min(dest.X + dest.Width, clip.X + clip.Width);
        var bottom = MathF.Min(dest.Y + dest.Height, clip.Y + clip.Height);
        if (right <= left || bottom <= top)
        {
            return false;
        }

        var (su, sv) = (source.Width / dest.Width, source.Height / dest.Height);
        // raylib reads an upside-down source from its bottom edge, y - height, at the top of the quad.
        var y = source.Height < 0
            ? source.Y + ((bottom - dest.Y) * sv) - source.Height
            : source.Y + ((top - dest.Y) * sv);
        source = new Rectangle(source.X + ((left - dest.X) * su), y, (right - left) * su, (bottom - top) * sv);
        dest = new Rectangle(left, top, right - left, bottom - top);
        return true;
    }

    public readonly struct Scissored(QuadClip owner, UiRect clip) : IDisposable
    {
        public void Dispose()
        {
            if (owner is null)
            {
                return;
            }

            if (!owner.Measuring)
            {
                if (owner.Base is { } b)
                {
                    SetScissor(b);
                }
                else
                {
                    EndScissorMode();
                }
            }

            owner.Clip = clip;
            owner.scissored = null;
        }
    }
}
