using System.Numerics;

namespace Lumeta.Platform.UI;

/// <summary>A node's laid-out rectangle during a walk of the tree: its own rectangle and its map to canvas coordinates.</summary>
internal readonly record struct NodeGeometry(Matrix3x2 World, UiRect Local)
{
    public Vector2 Pivot => World.Translation;

    public Vector2 AxisScale => new(new Vector2(World.M11, World.M12).Length(), new Vector2(World.M21, World.M22).Length());

    /// <summary>Counter-clockwise rotation in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(World.M12, World.M11) * 180f / MathF.PI;

    public UiRect WorldBounds => RectTransform.Bounds(Local, World);

    public bool Contains(System.Numerics.Vector2 world)
    {
        if (!Matrix3x2.Invert(World, out var inverse))
        {
            return false;
        }

        return Local.Contains(Vector2.Transform(world, inverse));
    }
}
