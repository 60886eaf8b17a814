using Raylib_cs;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// One depth buffer that render targets of one size share. Pictures are drawn flat, in order, so
/// their depth is never read; a target still keeps one, because the software GL driver compiles
/// separate pipelines for targets without depth, which cost more memory than the buffer. Shared,
/// it is held once however many targets there are; it is freed with the last of them.
/// </summary>
internal sealed class SharedDepth(int width, int height)
{
    private uint id;
    private int users;

    /// <summary>The buffer, made for the first user.</summary>
    public uint Acquire()
    {
        if (users++ == 0)
        {
            id = Rlgl.LoadTextureDepth(width, height, true);
        }

        return id;
    }

    public void Release()
    {
        if (users == 0 || --users > 0)
        {
            return;
        }

        // The driver's binding frees a framebuffer's depth buffer with it: a framebuffer made for
        // that hands this one back.
        var holder = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(holder, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.UnloadFramebuffer(holder);
        id = 0;
    }
}
