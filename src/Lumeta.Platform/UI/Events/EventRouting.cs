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

    /// <summary>Calls every component of the object that handles the event, in component order.</summary>
    public static void Send<T>(Node node, EventTriggerType? kind, Action<T> call) where T : class
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in node.Components.ToArray())
        {
            if (c is T handler && (kind is not { } k || Accepts<T>(c, k)))
            {
                call(handler);
            }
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
