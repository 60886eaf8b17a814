using Lumeta.Platform.UI;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// The parts of a kept frame to draw again: a few boxes rather than one box round every change,
/// so that changes far apart (turning rings on both sides of a screen) do not draw everything
/// between them again. A box close enough to another that one box round both adds few pixels is
/// joined to it: every part costs the renderer a scissor change and draw calls of its own. Parts
/// may overlap; each is drawn whole from the backdrop up, so the overlap ends as drawing it once
/// would leave it.
/// </summary>
internal sealed class FrameParts
{
    /// <summary>Most parts kept; one more change joins the two parts that waste the fewest pixels together.</summary>
    public const int Max = 4;

    /// <summary>Pixels a joined box may add beyond its two boxes (a box 128 pixels square).</summary>
    private const float JoinSlack = 128 * 128;

    private readonly UiRect[] boxes = new UiRect[Max + 1];

    public int Count { get; private set; }

    public UiRect this[int i] => boxes[i];

    public void Clear() => Count = 0;

    /// <summary>Adds a box that must be drawn again (nothing for an empty one).</summary>
    public void Add(UiRect box)
    {
        if (DrawnArea.IsEmpty(box))
        {
            return;
        }

        for (var i = 0; i < Count; i++)
        {
            if (Waste(boxes[i], box) <= JoinSlack)
            {
                // The joined box may now come close to another part: add it anew.
                box = DrawnArea.Union(boxes[i], box);
                boxes[i] = boxes[--Count];
                i = -1;
            }
        }

        boxes[Count++] = box;
        if (Count > Max)
        {
            JoinClosest();
        }
    }

    /// <summary>Turns every part into the whole pixels it touches, as <see cref="DrawnArea.Pixels"/> does, dropping those outside the frame.</summary>
    public void ToPixels(int width, int height)
    {
        var n = 0;
        for (var i = 0; i < Count; i++)
        {
            var p = DrawnArea.Pixels(boxes[i], width, height);
            if (!DrawnArea.IsEmpty(p))
            {
                boxes[n++] = p;
            }
        }

        Count = n;
    }

    private void JoinClosest()
    {
        var (a, b, least) = (0, 1, float.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                var waste = Waste(boxes[i], boxes[j]);
                if (waste < least)
                {
                    (a, b, least) = (i, j, waste);
                }
            }
        }

        boxes[a] = DrawnArea.Union(boxes[a], boxes[b]);
        boxes[b] = boxes[--Count];
    }

    private static float Waste(UiRect a, UiRect b) => Area(DrawnArea.Union(a, b)) - Area(a) - Area(b);

    private static float Area(UiRect r) => r.Width * r.Height;
}
