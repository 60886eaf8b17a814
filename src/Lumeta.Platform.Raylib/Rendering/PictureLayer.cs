using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// An off-screen layer the size of the window. A half-transparent picture is drawn into it opaque
/// and the layer is then blended once, so the picture does not show its own overlaps.
/// </summary>
internal sealed class PictureLayer : IDisposable
{
    private RenderTexture2D target;

    /// <summary>Draws into the layer (cleared first), then blends it over the screen with the alpha.</summary>
    public void Composite(Action draw, float alpha, Action restoreClip)
    {
        EnsureSize(GetScreenWidth(), GetScreenHeight());
        EndScissorMode();
        BeginTextureMode(target);
        ClearBackground(new Color(0, 0, 0, 0));
        draw();
        EndTextureMode();
        restoreClip();
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255);
        // Render textures are stored upside down; a negative source height turns them back.
        DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, new Color((byte)255, (byte)255, (byte)255, a));
    }

    private void EnsureSize(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }

        Dispose();
        target = LoadRenderTexture(width, height);
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            // The batch may still blend the layer of an earlier picture of this frame.
            Rlgl.DrawRenderBatchActive();
            UnloadRenderTexture(target);
            target = default;
        }
    }
}
