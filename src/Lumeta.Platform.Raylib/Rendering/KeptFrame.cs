using System.Numerics;
using Lumeta.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// The window's picture kept in a texture of the window's size, so that a frame which changed in
/// a few places is drawn again only there (cleared and redrawn under a scissor) and then put on
/// screen as one quad. The texture is opaque and copied texel for texel, so the screen shows
/// exactly what drawing the whole list straight onto it would.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    private RenderTexture2D target;
    private UiRect? area;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The whole frame, in window pixels.</summary>
    public UiRect Whole => new(0, 0, Width, Height);

    /// <summary>Makes the texture the window's size; true when it is new and holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (target.Id != 0 && width == Width && height == Height)
        {
            return false;
        }

        Release();
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        target = FrameTexture.Load(Width, Height);
        return true;
    }

    /// <summary>Starts drawing into the frame, all of it until <see cref="Cut"/> holds drawing to a part.</summary>
    public void Begin() => BeginTextureMode(target);

    /// <summary>
    /// Holds drawing to a part of the frame; the caller covers the part with the backdrop first (a
    /// quad in the batch costs the software rasteriser far less than a scissored clear).
    /// </summary>
    public void Cut(UiRect part)
    {
        area = part;
        QuadClip.SetScissor(part);
    }

    /// <summary>Leaves the frame for a moment, so something else can be drawn into another texture.</summary>
    public void Suspend()
    {
        Rlgl.DrawRenderBatchActive();
        if (area is not null)
        {
            EndScissorMode();
        }
    }

    /// <summary>Draws into the frame again after <see cref="Suspend"/>.</summary>
    public void Resume()
    {
        BeginTextureMode(target);
        if (area is { } a)
        {
            QuadClip.SetScissor(a);
        }
    }

    public void End()
    {
        if (area is not null)
        {
            EndScissorMode();
            area = null;
        }

        EndTextureMode();
    }

    /// <summary>Puts the frame onto the target being drawn (the window), pixel for pixel.</summary>
    public void Show()
    {
        // Render textures are stored upside down; a negative source height turns them back.
        var source = new Rectangle(0, 0, Width, -Height);
        DrawTexturePro(target.Texture, source, new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Color.White);
    }

    private void Release()
    {
        if (target.Id != 0)
        {
            // The batch may still draw from this texture.
            Rlgl.DrawRenderBatchActive();
            UnloadRenderTexture(target);
            target = default;
        }
    }

    public void Dispose() => Release();
}
