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
/// </summary>
public sealed class RaylibRenderer : IDrawRenderer, IFrameStage, IDisposable
{
    private readonly Stack<UiRect> clips = new();
    private readonly GlyphAtlases atlases = new();
    private readonly QuadClip quads = new();
    private readonly PicturePainter pictures;
    private readonly TextPainter text;

    public RaylibRenderer(FontSet fonts)
    {
        text = new TextPainter(fonts, atlases, quads);
        pictures = new PicturePainter(atlases, quads);
    }

    public void Run(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Render(engine.Ui.BuildDrawList());
    }

    public void Render(IReadOnlyList<DrawCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        // Flat shapes take their colour from the glyph page's white block: texts and shapes then
        // share a texture and raylib draws them together.
        SetShapesTexture(atlases.FirstPage.Texture, GlyphPage.White);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    clips.Push(c.Rect);
                    quads.Clip = c.Rect;
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
                case DrawCommandKind.Picture:
                    pictures.Prepare(c);
                    DrawTurned(c);
                    break;
                default:
                    DrawTurned(c);
                    break;
            }
        }

        clips.Clear();
        quads.Clip = null;
        EndBlendMode();
        pictures.EndFrame();
        atlases.EndFrame();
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
    private void DrawTurned(in DrawCommand c)
    {
        if (c.Rotation == 0)
        {
            Draw(c);
            return;
        }

        using var scissor = quads.Scissor();

        Rlgl.PushMatrix();
        Rlgl.Translatef(c.Origin.X, c.Origin.Y, 0);
        Rlgl.Rotatef(c.Rotation, 0, 0, 1);
        Rlgl.Translatef(-c.Origin.X, -c.Origin.Y, 0);
        Draw(c with { Rotation = 0 });
        Rlgl.PopMatrix();
    }

    private void Draw(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.RoundedRect:
                pictures.RoundedRect(c.Rect, c.CornerRadius, Colors.Premultiplied(c.Color));
                break;
            case DrawCommandKind.Picture:
                pictures.Draw(c);
                break;
            case DrawCommandKind.Text:
                text.Draw(c);
                break;
        }
    }

    public void Dispose()
    {
        atlases.Dispose();
        pictures.Dispose();
    }
}
