using System.Numerics;
using Lumeta.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Draws textured quads cut to the innermost clip rectangle on the CPU. A scissor change would make
/// raylib hand its batch to the driver, so upright quads inside scroll views are trimmed instead
/// and a screen's quads stay in one batch.
/// </summary>
internal sealed class QuadClip
{
    /// <summary>The rectangle quads are cut to, or null to draw them whole.</summary>
    public UiRect? Clip { get; set; }

    /// <summary>A quad of a texture's source rectangle (a negative height reads it upside down) drawn into a destination.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        if (Clip is { } clip && !Cut(clip, ref source, ref dest))
        {
            return;
        }

        DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
    }

    /// <summary>A flat rectangle from the shapes texture's white.</summary>
    public void Rect(UiRect r, Color color) =>
        Draw(GetShapesTexture(), GetShapesTextureRectangle(), new Rectangle(r.X, r.Y, r.Width, r.Height), color);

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

        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
        Clip = null;
        return new Scissored(this, r);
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
            if (owner is not null)
            {
                EndScissorMode();
                owner.Clip = clip;
            }
        }
    }
}
