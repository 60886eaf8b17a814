using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// A half-transparent picture drawn opaque into a texture of its own size and then blended as a
/// whole, so it does not show its own overlaps. The texture is kept while the picture's size and
/// colour stay the same (a fade only changes the alpha it is blended with).
/// </summary>
internal sealed class PictureLayer : IDisposable
{
    /// <summary>Room around the picture for its fading edges, in pixels.</summary>
    private const int Margin = 2;

    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int One = 1;
    private const int FuncAdd = 0x8006;

    private RenderTexture2D target;
    private Vector2 size;
    private Color tint;

    public bool IsFor(Vector2 size, Color tint) =>
        target.Id != 0 && this.size == size && this.tint.R == tint.R && this.tint.G == tint.G && this.tint.B == tint.B;

    /// <summary>Draws the mesh into the layer (cleared first); call it with no clip and no turn in force.</summary>
    public void Render(ShapeMesh mesh, Material material, Vector2 scale, Vector2 size, Color tint)
    {
        EnsureTexture((int)MathF.Ceiling(size.X) + (2 * Margin), (int)MathF.Ceiling(size.Y) + (2 * Margin));
        (this.size, this.tint) = (size, tint);
        BeginTextureMode(target);
        ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual while coverage adds up, so the layer holds colour already
        // multiplied by coverage; it is blended that way below.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        mesh.Draw(material, new Vector2(Margin), scale, new Color(tint.R, tint.G, tint.B, (byte)255));
        EndBlendMode();
        EndTextureMode();
    }

    /// <summary>Blends the layer with its top left picture corner at a point of the screen.</summary>
    public void Draw(Vector2 at, float alpha)
    {
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255);
        var w = (int)MathF.Ceiling(size.X) + (2 * Margin);
        var h = (int)MathF.Ceiling(size.Y) + (2 * Margin);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored upside down; a negative source height turns them back.
        var source = new Rectangle(0, target.Texture.Height - h, w, -h);
        DrawTextureRec(target.Texture, source, at - new Vector2(Margin), new Color(a, a, a, a));
        EndBlendMode();
    }

    private void EnsureTexture(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width >= width && target.Texture.Height >= height)
        {
            return;
        }

        Dispose();
        target = LoadRenderTexture(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            // The batch may still blend this layer.
            Rlgl.DrawRenderBatchActive();
            UnloadRenderTexture(target);
            target = default;
        }
    }
}
