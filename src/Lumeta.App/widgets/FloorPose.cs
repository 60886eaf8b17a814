using System.Numerics;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.widgets;

/// <summary>
/// Poses with a straight body held above the floor (push-ups and the plank), built from where the
/// body rests instead of from angles: the toes or the knees and the hands, each on a surface
/// raised a given height above the floor (torso lengths), so the contacts always land on their
/// surfaces whatever the exercise. Facing right, hip at the origin, like every pose.
/// </summary>
public static class FloorPose
{
    /// <summary>Toes tucked under, the sole nearly upright: the foot's direction from the ankle.</summary>
    private const float FootAngle = -75;
    private const float ShoulderOnTorso = 0.9f;
    private const float ArmLength = Pose.UpperArmLength + Pose.LowerArmLength;

    /// <summary>The shoulder's height above the hands at full depth: the chest just clear of the floor.</summary>
    private const float LowestShoulder = 0.4f;
    private const float HalfLimb = Pose.LimbThickness / 2;

    /// <summary>
    /// A push-up at a depth (0 arms straight with the hands under the shoulders, 1 the chest just
    /// above the hands): the body turns about the toes or knees while the hands stay where they
    /// were with the arms straight. With <paramref name="oneArm"/> the far hand rests on the lower back,
    /// its elbow showing above it, and the near arm alone holds the body up.
    /// </summary>
    public static Pose PushUp(float depth, bool knees, float handsRaised = 0, float restRaised = 0, bool oneArm = false)
    {
        var rest = Rest(knees, restRaised);
        var legs = knees ? Pose.ThighLength : Pose.ThighLength + Pose.ShinLength;
        var reach = legs + ShoulderOnTorso;
        var handY = handsRaised + Pose.HandRadius;
        float Tilt(float d) => Degrees(MathF.Asin(Math.Clamp((handY + Lerp(ArmLength, LowestShoulder, d) - rest.Y) / reach, -1f, 1f)));

        var upright = Tilt(0);
        var tilt = Tilt(Math.Clamp(depth, 0f, 1f));
        var hand = new Vector2(rest.X + (reach * MathF.Cos(upright * MathF.PI / 180)), handY);
        var hip = PictureMath.Polar(rest, tilt, legs);
        var pose = Body(tilt, knees).Reach(PoseLimb.NearArm, hand - hip, clockwise: true);
        if (!oneArm)
        {
            return pose.Reach(PoseLimb.FarArm, hand - hip + new Vector2(0.14f, 0), clockwise: true);
        }

        var back = PictureMath.Polar(Vector2.Zero, tilt, 0.3f) + (Normal(tilt) * ((Pose.WaistThickness / 2) + HalfLimb));
        return pose.Reach(PoseLimb.FarArm, back, clockwise: true);
    }

    /// <summary>The forearm plank: elbows under the shoulders, forearms flat on the floor, on the toes.</summary>
    public static Pose Plank()
    {
        var rest = Rest(knees: false, 0);
        var reach = Pose.ThighLength + Pose.ShinLength + ShoulderOnTorso;
        var tilt = Degrees(MathF.Asin((HalfLimb + Pose.UpperArmLength - rest.Y) / reach));
        return Body(tilt, knees: false) with { NearUpperArm = -90, NearLowerArm = 0, FarUpperArm = -92, FarLowerArm = 0 };
    }

    /// <summary>The point the body turns about, the toe or the knee being at x = 0 on its surface: the ankle, or the knee.</summary>
    private static Vector2 Rest(bool knees, float raised)
    {
        var contact = new Vector2(0, raised + HalfLimb);
        return knees ? contact : contact - PictureMath.Polar(Vector2.Zero, FootAngle, Pose.FootLength);
    }

    /// <summary>Torso and legs in one line at the tilt; on the knees the shins are raised behind with the feet stretched.</summary>
    private static Pose Body(float tilt, bool knees)
    {
        var legs = tilt + 180;
        var foot = Wrap(FootAngle - legs);
        return new Pose
        {
            Torso = tilt, Head = tilt + 6,
            NearThigh = legs, FarThigh = legs,
            NearShin = knees ? 140 : legs, FarShin = knees ? 133 : legs,
            NearFootBend = knees ? 12 : foot, FarFootBend = knees ? 16 : foot,
        };
    }

    /// <summary>The unit vector at right angles to the body, on its back's side.</summary>
    private static Vector2 Normal(float tilt) => PictureMath.Polar(Vector2.Zero, tilt + 90, 1);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Degrees(float radians) => radians * 180 / MathF.PI;

    private static float Wrap(float degrees) => ((((degrees + 180) % 360) + 360) % 360) - 180;
}
