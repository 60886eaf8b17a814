/*
 * Finds what lies under a screen point while visiting a UI tree. Reset starts a search, BeginLayer
 * prepares each canvas, and Enter and Exit keep the clip stack in step with the masks around the
 * current node. Hit survives from layer to layer, so a later match replaces an earlier one.
 */
using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>Finds the last raycast target in draw order that contains a screen point, inside every enclosing mask.</summary>
internal sealed class Raycaster : IUiVisitor
{
    private readonly ClipStack clips = new();
    private Vector2 screen;
    private Vector2 point;

    public Node? Hit { get; private set; }

    public void Reset(Vector2 screenPosition)
    {
        screen = screenPosition;
        Hit = null;
    }

    public void BeginLayer(Canvas canvas, float scale, float windowHeight)
    {
        clips.Clear();
        // Brings the point into layout units: 300 at scale 2 becomes 150.
        point = screen / scale;
    }

    public void Enter(Node node, in NodeGeometry geometry)
    {
        var inside = clips.Count == 0 || clips.Peek().Contains(point);
        if (inside && IsTarget(node) && geometry.Contains(point))
        {
            Hit = node;
        }

        // Pushed after the node's own test, so a mask does not clip its own node.
        if (node.FirstMask is { Enabled: true })
        {
            var bounds = geometry.WorldBounds;
            clips.Push(clips.Count == 0 ? bounds : clips.Peek().Intersect(bounds));
        }
    }

    public void Exit(Node node, in NodeGeometry geometry)
    {
        // Needs the same Enabled value that Enter saw, or pushes and pops no longer pair up.
        if (node.FirstMask is { Enabled: true })
        {
            clips.Pop();
        }
    }

    private static bool IsTarget(Node node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Graphic { Enabled: true, RaycastTarget: true })
            {
                return true;
            }
        }

        return false;
    }
}
