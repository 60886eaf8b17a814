using Lumeta.Platform.UI.Pictures;

namespace Lumeta.Platform.UI.Rendering;

/// <summary>
/// A copy of the draw list last put on screen (the toolkit refills one list every frame), so a
/// frame whose list equals it need not be drawn again. Commands compare field by field; a
/// picture by reference and by its number of primitives, since a picture is built once and not
/// changed after it is shown. Neither the comparison nor the copy allocates once the copy has
/// grown to the size of the lists it keeps.
/// </summary>
public sealed class PresentedDrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private int[] primitiveCounts = new int[256];
    private int count = -1;

    /// <summary>True once a list has been kept.</summary>
    public bool HasFrame => count >= 0;

    /// <summary>True when the list draws exactly what the kept one drew.</summary>
    public bool Matches(IReadOnlyList<DrawCommand> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count != count)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Equals(commands[i]) || PrimitivesOf(c.Picture) != primitiveCounts[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Keeps a copy of the list as the one on screen.</summary>
    public void Keep(IReadOnlyList<DrawCommand> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count > commands.Length)
        {
            var size = Math.Max(list.Count, commands.Length * 2);
            commands = new DrawCommand[size];
            primitiveCounts = new int[size];
        }

        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            commands[i] = c;
            primitiveCounts[i] = PrimitivesOf(c.Picture);
        }

        Array.Clear(commands, list.Count, Math.Max(0, count - list.Count));
        count = list.Count;
    }

    /// <summary>Forgets the kept list, so the next one is drawn whatever it holds.</summary>
    public void Forget()
    {
        Array.Clear(commands, 0, Math.Max(0, count));
        count = -1;
    }

    private static int PrimitivesOf(Picture? picture) => picture?.Primitives.Count ?? -1;
}
