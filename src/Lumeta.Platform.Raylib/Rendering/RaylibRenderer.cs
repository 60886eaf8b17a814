using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Draws the toolkit's draw list through raylib, in list order: rounded rectangles, vector
/// pictures and lines of text, each turned about its origin when rotated, cut to the innermost
/// clip. A half-transparent picture is blended as a whole. Everything
/// is blended with premultiplied colour, and shapes, glyphs and pictures come from a few shared
/// textures, so raylib draws a screen in a handful of batches. It is the engine's draw slot.
/// In the window it keeps the picture it drew (<see cref="Present"/>) and draws a new list again
/// only where it differs from the last one.
/// </summary>
public sealed class RaylibRenderer : IDrawRenderer, IFrameStage, IDisposable
{
    private readonly Stack<UiRect> clips = new();
    private readonly GlyphAtlases atlases = new();
    private readonly QuadClip quads = new();
    private readonly FrameDamage damage = new();
    private readonly FrameParts parts = new();
    private readonly KeptFrame frame = new();
    private readonly FontSet fonts;
    private readonly PicturePainter pictures;
    private readonly TextPainter text;
    private PictureMeshes.Entry?[] entries = new PictureMeshes.Entry?[256];
    private (int Pages, int Faces) drawnWith = (-1, -1);

    public RaylibRenderer(FontSet fonts)
    {
        this.fonts = fonts;
        text = new TextPainter(fonts, atlases, quads);
        pictures = new PicturePainter(atlases, quads);
    }

    public void Run(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Render(engine.Ui.BuildDrawList());
    }

    /// <summary>Draws the whole list onto the target being drawn.</summary>
    public void Render(IReadOnlyList<DrawCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        Grow(commands.Count);
        Draw(commands, null, prepare: true, default, default);
        EndFrame(commands.Count);
    }

    /// <summary>
    /// Draws the list into the kept frame where it differs from the list drawn there last (all of
    /// it when <paramref name="whole"/>, when the window changed size or the faces changed), then
    /// puts the kept frame onto the target being drawn.
    /// </summary>
    public void Present(IReadOnlyList<DrawCommand> commands, bool whole, Color backdrop)
    {
        ArgumentNullException.ThrowIfNull(commands);
        Grow(commands.Count);
        var faces = (atlases.Generation, fonts.CurrentChoices());
        whole |= frame.Fit(GetScreenWidth(), GetScreenHeight()) | damage.KeptCount < 0 | faces != drawnWith;
        parts.Clear();
        Compare(commands, measure: !whole);
        parts.ToPixels(frame.Width, frame.Height);
        if (whole || parts.Count > 0)
        {
            frame.Begin();
            pictures.Frame = frame;
            if (whole)
            {
                Draw(commands, null, prepare: false, backdrop, frame.Whole);
            }
            else
            {
                DrawParts(commands, backdrop);
            }

            pictures.Frame = null;
            quads.Base = null;
            frame.End();
        }

        damage.Keep(commands);
        drawnWith = (atlases.Generation, fonts.CurrentChoices());
        EndFrame(commands.Count);
        frame.Show();
    }

    /// <summary>
    /// Readies every picture, in list order as drawing the whole list would (so a resized picture
    /// is tessellated anew on the same frame), before the kept frame is drawn into: making or
    /// freeing a page texture binds the window's own buffer behind raylib's back. When measuring,
    /// it finds where the commands that differ from the kept list draw, and where the ones they
    /// replace drew: the parts of the frame to draw again.
    /// </summary>
    private void Compare(IReadOnlyList<DrawCommand> commands, bool measure)
    {
        var bounds = damage.Bounds;
        var meshes = damage.Meshes;
        var clipsSame = true;
        quads.Measuring = true;
        pictures.BeginBatch();
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            entries[i] = c.Kind == DrawCommandKind.Picture ? pictures.Prepare(c) : null;
            meshes[i] = entries[i]?.Mesh;
            var same = clipsSame && damage.Same(i, c);
            if (measure && !same && i < damage.KeptCount)
            {
                // Where the command this one replaces drew, a clip command's place included.
                parts.Add(damage.KeptBounds(i));
            }

            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    clips.Push(c.Rect);
                    quads.Clip = c.Rect;
                    clipsSame = same;
                    bounds[i] = default;
                    continue;
                case DrawCommandKind.PopClip:
                    PopClip();
                    clipsSame = same;
                    bounds[i] = default;
                    continue;
            }

            if (!measure)
            {
                continue;
            }

            if (same)
            {
                bounds[i] = damage.KeptBounds(i);
                continue;
            }

            quads.BeginBounds();
            DrawTurned(c, i);
            bounds[i] = quads.Bounds;
            parts.Add(bounds[i]);
        }

        for (var i = commands.Count; measure && i < damage.KeptCount; i++)
        {
            parts.Add(damage.KeptBounds(i));
        }

        pictures.EndBatch();
        quads.Measuring = false;
        clips.Clear();
        quads.Clip = null;
    }

    /// <summary>Draws again each part of the kept frame that changed, held to that part.</summary>
    private void DrawParts(IReadOnlyList<DrawCommand> commands, Color backdrop)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            frame.Cut(part);
            quads.Base = part;
            Draw(commands, part, prepare: false, backdrop, part);
        }
    }

    /// <summary>
    /// Draws the commands, or only those that reach into a part of the frame, noting where each
    /// drew, over a backdrop laid over the area drawn (none when empty); pictures are readied as
    /// they are drawn, or were readied by <see cref="Compare"/>.
    /// </summary>
    private void Draw(IReadOnlyList<DrawCommand> commands, UiRect? part, bool prepare, Color backdrop, UiRect area)
    {
        // Flat shapes take their colour from the glyph page's white block: texts and shapes then
        // share a texture and raylib draws them together.
        SetShapesTexture(atlases.FirstPage.Texture, GlyphPage.White);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        if (!DrawnArea.IsEmpty(area))
        {
            quads.Rect(area, backdrop);
        }

        var bounds = damage.Bounds;
        var meshes = damage.Meshes;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    clips.Push(c.Rect);
                    quads.Clip = c.Rect;
                    bounds[i] = default;
                    continue;
                case DrawCommandKind.PopClip:
                    PopClip();
                    bounds[i] = default;
                    continue;
            }

            if (part is { } p && !DrawnArea.Overlaps(bounds[i], p))
            {
                continue;
            }

            if (c.Kind == DrawCommandKind.Picture)
            {
                entries[i] = prepare ? pictures.Prepare(c) : pictures.Ready(entries[i]);
                meshes[i] = entries[i]?.Mesh;
            }
            else
            {
                meshes[i] = null;
            }

            quads.BeginBounds();
            DrawTurned(c, i);
            if (part is null)
            {
                bounds[i] = quads.Bounds;
            }
        }

        clips.Clear();
        quads.Clip = null;
        EndBlendMode();
    }

    private void EndFrame(int count)
    {
        Array.Clear(entries, 0, count);
        pictures.EndFrame();
        atlases.EndFrame();
    }

    private void Grow(int count)
    {
        damage.Grow(count);
        if (entries.Length < count)
        {
            entries = new PictureMeshes.Entry?[Math.Max(count, entries.Length * 2)];
        }
    }

    private void PopClip()
    {
        if (clips.Count > 0)
        {
            clips.Pop();
        }

        quads.Clip = clips.TryPeek(out var clip) ? clip : null;
    }

    /// <summary>
    /// A rotated command is drawn upright inside a transform that turns it about its origin; its
    /// quads cannot be cut upright, so a clip around it is the scissor's.
    /// </summary>
    private void DrawTurned(in DrawCommand c, int i)
    {
        if (c.Rotation == 0)
        {
            Draw(c, i);
            return;
        }

        using var scissor = quads.Scissor();

        quads.Turn(c.Origin, c.Rotation);
        if (!quads.Measuring)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.Origin.X, c.Origin.Y, 0);
            Rlgl.Rotatef(c.Rotation, 0, 0, 1);
            Rlgl.Translatef(-c.Origin.X, -c.Origin.Y, 0);
        }

        Draw(c with { Rotation = 0 }, i);
        if (!quads.Measuring)
        {
            Rlgl.PopMatrix();
        }

        quads.Turn(default, 0);
    }

    private void Draw(in DrawCommand c, int i)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.RoundedRect:
                pictures.RoundedRect(c.Rect, c.CornerRadius, Colors.Premultiplied(c.Color));
                break;
            case DrawCommandKind.Picture:
                pictures.Draw(c, entries[i]);
                break;
            case DrawCommandKind.Text:
                text.Draw(c);
                break;
        }
    }

    public void Dispose()
    {
        frame.Dispose();
        atlases.Dispose();
        pictures.Dispose();
    }
}
