/*
 * Carries the joint positions that Pose.Joints computes and boxes the figure around them.
 * Pose.ToPicture takes its scale and hip position from that box, so the sizes here must follow
 * what PoseFigure draws.
 */
using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>The joint positions of a pose, hip at the origin, in torso lengths.</summary>
public readonly record struct PoseJoints(
    Vector2 Hip,
    Vector2 Neck,
    Vector2 HeadCenter,
    Vector2 Shoulder,
    Vector2 NearElbow,
    Vector2 NearHand,
    Vector2 FarElbow,
    Vector2 FarHand,
    Vector2 NearKnee,
    Vector2 NearAnkle,
    Vector2 NearToe,
    Vector2 FarKnee,
    Vector2 FarAnkle,
    Vector2 FarToe)
{
    /// <summary>The smallest box around the drawn figure (joints, head, torso, hands, feet and limb thickness).</summary>
    public (Vector2 Min, Vector2 Max) Bounds(Pose pose)
    {
        ArgumentNullException.ThrowIfNull(pose);
        // The hands and head centre are left out because they join below as circles with their own
        // radii.
        Vector2[] points = [Hip, Neck, Shoulder, NearElbow, FarElbow, NearKnee, NearAnkle, NearToe, FarKnee, FarAnkle, FarToe];
        var pad = new Vector2(Pose.LimbThickness / 2);
        var min = points.Aggregate(Vector2.Min) - pad;
        var max = points.Aggregate(Vector2.Max) + pad;
        // Centre of the torso's upper cap, as PoseFigure places it: with the neck at (0, 1) it is
        // (0, 0.85), and its 0.15 radius reaches back up to the neck.
        var chest = Neck - (Vector2.Normalize(Neck - Hip) * (Pose.TorsoThickness / 2));
        foreach (var (center, radius) in new[]
        {
            (HeadCenter, Pose.HeadRadius), (NearHand, Pose.HandRadius), (FarHand, Pose.HandRadius),
            (Hip, Pose.WaistThickness / 2), (chest, Pose.TorsoThickness / 2),
        })
        {
            min = Vector2.Min(min, center - new Vector2(radius));
            max = Vector2.Max(max, center + new Vector2(radius));
        }

        if (pose.NearDumbbell || pose.FarDumbbell)
        {
            // One dumbbell is enough to widen the box around both hands.
            var bell = new Vector2(0.25f);
            min = Vector2.Min(min, Vector2.Min(NearHand, FarHand) - bell);
            max = Vector2.Max(max, Vector2.Max(NearHand, FarHand) + bell);
        }

        return (min, max);
    }
}
