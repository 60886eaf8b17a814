namespace Lumeta.Platform.UI;

/// <summary>
/// The nested clip rectangles of a walk of the UI. A stack of its own rather than a
/// <c>Stack&lt;UiRect&gt;</c>: the framework's generic collections over the toolkit's own value types
/// are compiled when the app first runs them (the first tap or picture), this one ahead of time.
/// </summary>
internal sealed class ClipStack
{
    private UiRect[] items = new UiRect[8];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(UiRect clip)
    {
        if (Count == items.Length)
        {
            var larger = new UiRect[items.Length * 2];
            items.CopyTo(larger, 0);
            items = larger;
        }

        items[Count++] = clip;
    }

    public UiRect Peek() => Count > 0 ? items[Count - 1] : throw new InvalidOperationException("no clip is pushed");

    public void Pop()
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("no clip is pushed");
        }

        Count--;
    }
}
