using System.Numerics;
using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>
/// The keyboard, in the UI-event slot after the pointer. Esc presses the topmost screen's way
/// back, Enter and Space its primary button, or the object the focus ring is on. Tab and
/// Shift+Tab move the ring through the screen's pressable objects in reading order; Up and Down
/// move it to the nearest one above or below, Left and Right step the picker it is in (the
/// screen's first picker while nothing has the focus) or move it sideways. A key shortcut
/// presses its object. A press of the pointer hides the ring until the next focus move.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly UiSystem ui;
    private readonly KeyboardScan scan = new();
    private readonly List<(Node Node, UiRect Pixels)> order = [];
    private bool ringShown;

    internal KeyboardFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The object the keyboard acts on, or null.</summary>
    public Node? Focused { get; private set; }

    /// <summary>True while the ring is drawn around the focused object.</summary>
    public bool RingVisible => ringShown && Focused is { IsDestroyed: false, ActiveInHierarchy: true };

    internal void Run(InputState input, Action<Node> press)
    {
        if (input.PointerPressedThisFrame)
        {
            ringShown = false;
        }

        var keys = input.KeysPressed;
        for (var i = 0; i < keys.Count; i++)
        {
            Handle(keys[i], press);
        }

        input.ClearKeys();
    }

    private void Handle(KeyPress key, Action<Node> press)
    {
        ui.Scan(scan);
        CollectOrder();
        if (Focused is not null && !order.Exists(p => p.Node == Focused))
        {
            Focused = null;
        }

        switch (key.Key)
        {
            case Key.Escape:
                Activate(scan.Top?.Back, scan.Top?.BackOperation, press);
                break;
            case Key.Enter or Key.Space when RingVisible:
                press(Focused!);
                break;
            case Key.Enter or Key.Space:
                Activate(scan.Top?.Primary, scan.Top?.PrimaryOperation, press);
                break;
            case Key.Tab:
                Cycle(key.Shift ? -1 : 1);
                break;
            case Key.Up or Key.Down:
                Move(new Vector2(0, key.Key == Key.Down ? 1 : -1));
                break;
            case Key.Left or Key.Right:
                StepOrMove(key.Key == Key.Right ? 1 : -1);
                break;
            default:
                Shortcut(key.Key, press);
                break;
        }
    }

    /// <summary>The top screen's pressable objects (all of them where no screen declares keys), in reading order.</summary>
    private void CollectOrder()
    {
        order.Clear();
        var root = scan.Top?.Node;
        foreach (var p in scan.Pressables)
        {
            if (root is null || KeyboardScan.IsUnder(p.Node, root))
            {
                order.Add(p);
            }
        }

        // Insertion sort: stable, and the list is short.
        for (var i = 1; i < order.Count; i++)
        {
            var item = order[i];
            var j = i - 1;
            while (j >= 0 && ReadsAfter(order[j].Pixels, item.Pixels))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = item;
        }
    }

    /// <summary>Top to bottom, and left to right within a row (centres less than half a height apart).</summary>
    private static bool ReadsAfter(UiRect a, UiRect b)
    {
        var rowTolerance = MathF.Min(a.Height, b.Height) / 2;
        var dy = a.Center.Y - b.Center.Y;
        return MathF.Abs(dy) <= rowTolerance ? a.Center.X > b.Center.X : dy > 0;
    }

    private void Activate(IReadOnlyList<string>? names, Action? operation, Action<Node> press)
    {
        if (names is not null)
        {
            foreach (var name in names)
            {
                foreach (var (node, _) in order)
                {
                    if (Named(node, name))
                    {
                        press(node);
                        return;
                    }
                }
            }
        }

        operation?.Invoke();
    }

    /// <summary>The object's name, or for a child path its last names ("window/stop" under "BreakOutObject").</summary>
    private static bool Named(Node node, string name)
    {
        var at = node;
        var rest = name.AsSpan();
        while (at is not null)
        {
            var cut = rest.LastIndexOf('/');
            if (!rest[(cut + 1)..].SequenceEqual(at.Name))
            {
                return false;
            }

            if (cut < 0)
            {
                return true;
            }

            rest = rest[..cut];
            at = at.Parent;
        }

        return false;
    }

    private void Cycle(int direction)
    {
        if (order.Count == 0)
        {
            return;
        }

        var at = order.FindIndex(p => p.Node == Focused);
        var next = at < 0 ? (direction > 0 ? 0 : order.Count - 1) : (at + direction + order.Count) % order.Count;
        Focus(order[next].Node);
    }

    /// <summary>To the nearest object whose centre lies that way; the first (or last) one when nothing has the focus.</summary>
    private void Move(Vector2 way)
    {
        var at = order.FindIndex(p => p.Node == Focused);
        if (at < 0)
        {
            Cycle(way.X + way.Y > 0 ? 1 : -1);
            return;
        }

        var from = order[at].Pixels.Center;
        Node? best = null;
        var bestScore = float.MaxValue;
        foreach (var (node, pixels) in order)
        {
            var d = pixels.Center - from;
            var along = Vector2.Dot(d, way);
            if (along <= 1)
            {
                continue;
            }

            var across = MathF.Abs((d.X * way.Y) - (d.Y * way.X));
            var score = along + (2 * across);
            if (score < bestScore)
            {
                (best, bestScore) = (node, score);
            }
        }

        if (best is not null)
        {
            Focus(best);
        }
    }

    private void StepOrMove(int direction)
    {
        var root = scan.Top?.Node;
        foreach (var (node, handler, _) in scan.Steppers)
        {
            var inScope = root is null || KeyboardScan.IsUnder(node, root);
            if (inScope && (Focused is null || KeyboardScan.IsUnder(Focused, node)))
            {
                handler.OnKeyStep(direction);
                return;
            }
        }

        Move(new Vector2(direction, 0));
    }

    private void Shortcut(Key key, Action<Node> press)
    {
        var root = scan.Top?.Node;
        foreach (var shortcut in scan.Shortcuts)
        {
            if (shortcut.Key == key && (root is null || KeyboardScan.IsUnder(shortcut.Node, root)))
            {
                press(shortcut.Node);
                return;
            }
        }
    }

    private void Focus(Node node)
    {
        Focused = node;
        ringShown = true;
    }
}
