namespace Lumeta.Platform.Raylib;

/// <summary>
/// The button's presses and releases not yet handed to the app, oldest first, in a fixed ring
/// (no allocation per frame). An event that repeats the state is dropped; beyond its capacity the
/// oldest pair is dropped, keeping the newest state.
/// </summary>
internal sealed class ButtonQueue
{
    private const int Capacity = 64;

    private readonly bool[] ring = new bool[Capacity];
    private int head;
    private int count;

    /// <summary>The state after the last queued event (or the last one taken).</summary>
    public bool LastDown { get; private set; }

    public int Count => count;

    public void Add(bool down)
    {
        if (down == LastDown)
        {
            return;
        }

        if (count == Capacity)
        {
            head = (head + 2) % Capacity;
            count -= 2;
        }

        ring[(head + count) % Capacity] = down;
        count++;
        LastDown = down;
    }

    /// <summary>The oldest event, or the current state when none waits.</summary>
    public bool Take(bool current)
    {
        if (count == 0)
        {
            return current;
        }

        var down = ring[head];
        head = (head + 1) % Capacity;
        count--;
        return down;
    }
}
