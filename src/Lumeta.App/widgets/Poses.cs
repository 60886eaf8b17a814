using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.widgets;

/// <summary>Ready-made poses of the trainers' exercises, facing right.</summary>
public static class Poses
{
    public static readonly Pose Standing = new()
    {
        NearUpperArm = -84, NearLowerArm = -80, FarUpperArm = -96, FarLowerArm = -98,
        NearThigh = -86, NearShin = -90, FarThigh = -94, FarShin = -90,
    };

    /// <summary>
    /// Push-up, arms straight under the shoulders: the body a straight line from the heels to the
    /// head, on the toes, with the hands and toes on one floor line.
    /// </summary>
    public static readonly Pose PushUpHigh = FloorPose.PushUp(0, knees: false);

    /// <summary>Push-up, chest just above the floor, elbows bent back; the hands and toes where <see cref="PushUpHigh"/> has them.</summary>
    public static readonly Pose PushUpLow = FloorPose.PushUp(1, knees: false);

    /// <summary>
    /// Push-up on the knees, arms straight: the body straight from the knees to the head, the
    /// shins raised behind with the feet stretched along them, the hands and knees on one floor line.
    /// </summary>
    public static readonly Pose KneePushUpHigh = FloorPose.PushUp(0, knees: true);

    /// <summary>Push-up on the knees, chest just above the floor; the hands and knees where <see cref="KneePushUpHigh"/> has them.</summary>
    public static readonly Pose KneePushUpLow = FloorPose.PushUp(1, knees: true);

    /// <summary>Forearm plank: elbows under the shoulders, forearms flat, body straight, forearms and toes on one floor line.</summary>
    public static readonly Pose Plank = FloorPose.Plank();

    /// <summary>Standing with a dumbbell in each hand, arms hanging.</summary>
    public static readonly Pose CurlDown = Standing with
    {
        NearUpperArm = -92, NearLowerArm = -86, FarUpperArm = -96, FarLowerArm = -92,
        NearDumbbell = true, FarDumbbell = true,
    };

    /// <summary>Biceps curl at the top: forearms raised, upper arms still.</summary>
    public static readonly Pose CurlUp = CurlDown with { NearUpperArm = -96, NearLowerArm = 70, FarUpperArm = -100, FarLowerArm = 66 };

    /// <summary>Shoulder press at the bottom: dumbbells beside the head.</summary>
    public static readonly Pose PressDown = CurlDown with { NearUpperArm = -20, NearLowerArm = 92, FarUpperArm = -28, FarLowerArm = 88 };

    /// <summary>Shoulder press at the top: arms straight up.</summary>
    public static readonly Pose PressUp = CurlDown with { NearUpperArm = 86, NearLowerArm = 88, FarUpperArm = 92, FarLowerArm = 94 };
}
