using System.Buffers;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI.Events;

/// <summary>Finds the object that handles an event and calls every handling component on it.</summary>
internal static class EventRouting
{
    /// <summary>The first object from <paramref name="start"/> upwards with a component that handles the event.</summary>
    public static Node? Handler<T>(Node? start, EventTriggerType kind) where T : class
    {
        for (var n = start; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (Accepts<T>(c, kind))
                {
                    return n;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every component of the object that handles the event, in component order,
    /// with the event's data (a call that captures nothing is made once, so sending makes nothing).</summary>
    public static void Send<T>(Node node, EventTriggerType? kind, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return;
        }

        // A handler may add or remove components: those there when the event came are called,
        // from a copy in a pooled array.
        var components = node.Components;
        var count = components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                copy[i] = components[i];
            }

            for (var i = 0; i < count; i++)
            {
                if (copy[i] is T handler && (kind is not { } k || Accepts<T>(copy[i], k)))
                {
                    call(handler, data);
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Component>.Shared.Return(copy);
        }
    }

    private static bool Accepts<T>(Component c, EventTriggerType kind) where T : class => c switch
    {
        not T => false,
        EventTrigger trigger => trigger.Handles(kind),
        Behaviour b => b.IsActiveAndEnabled,
        _ => true,
    };
}
