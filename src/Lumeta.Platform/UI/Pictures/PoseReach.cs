using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>Bends a limb of a pose so that its end lands on a chosen point, for hands or feet that must stay put.</summary>
public static class PoseReach
{
    /// <summary>
    /// The pose with <paramref name="limb"/> bent so that its hand or ankle is at <paramref name="target"/>
    /// (hip at the origin, in torso lengths, as <see cref="Pose.Joints"/>). The elbow or knee goes to
    /// the clockwise side of the line from the shoulder or hip to the target, or to the other side;
    /// a target out of reach straightens the limb towards it.
    /// </summary>
    public static Pose Reach(this Pose pose, PoseLimb limb, Vector2 target, bool clockwise)
    {
        ArgumentNullException.ThrowIfNull(pose);
        var joints = pose.Joints();
        var arm = limb is PoseLimb.NearArm or PoseLimb.FarArm;
        var root = arm ? joints.Shoulder : joints.Hip;
        var (upper, lower) = arm ? (Pose.UpperArmLength, Pose.LowerArmLength) : (Pose.ThighLength, Pose.ShinLength);
        var (first, second) = Solve(target - root, upper, lower, clockwise);
        return limb switch
        {
            PoseLimb.NearArm => pose with { NearUpperArm = first, NearLowerArm = second },
            PoseLimb.FarArm => pose with { FarUpperArm = first, FarLowerArm = second },
            PoseLimb.NearLeg => pose with { NearThigh = first, NearShin = second },
            _ => pose with { FarThigh = first, FarShin = second },
        };
    }

    /// <summary>The two segments' directions (degrees) for a reach, by the law of cosines.</summary>
    private static (float First, float Second) Solve(Vector2 reach, float upper, float lower, bool clockwise)
    {
        var toward = MathF.Atan2(reach.Y, reach.X);
        var distance = Math.Clamp(reach.Length(), MathF.Max(MathF.Abs(upper - lower), 0.001f), upper + lower);
        var cos = ((upper * upper) + (distance * distance) - (lower * lower)) / (2 * upper * distance);
        var spread = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (clockwise ? -1 : 1);
        var middle = new Vector2(MathF.Cos(toward + spread), MathF.Sin(toward + spread)) * upper;
        var end = new Vector2(MathF.Cos(toward), MathF.Sin(toward)) * distance;
        return (Degrees(middle), Degrees(end - middle));
    }

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180 / MathF.PI;
}
