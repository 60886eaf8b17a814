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
    public static readonly Pose PushUpHigh = new()
    {
        Torso = 18.3f, Head = 24,
        NearUpperArm = -90, NearLowerArm = -90, FarUpperArm = -87.9f, FarLowerArm = -87.7f,
        NearThigh = 198.3f, NearShin = 198.3f, FarThigh = 198.3f, FarShin = 198.3f,
    };

    /// <summary>Push-up, chest just above the floor, elbows bent back; the hands and toes where <see cref="PushUpHigh"/> has them.</summary>
    public static readonly Pose PushUpLow = new()
    {
        Torso = -1, Head = 6,
        NearUpperArm = 160.8f, NearLowerArm = -53.3f, FarUpperArm = 165.9f, FarLowerArm = -45.1f,
        NearThigh = 179, NearShin = 179, FarThigh = 179, FarShin = 179,
    };

    /// <summary>
    /// Push-up on the knees, arms straight: the body straight from the knees to the head, the
    /// shins raised behind with the feet stretched along them, the hands and knees on one floor line.
    /// </summary>
    public static readonly Pose KneePushUpHigh = new()
    {
        Torso = 37.5f, Head = 43,
        NearUpperArm = -90, NearLowerArm = -90, FarUpperArm = -87.9f, FarLowerArm = -87.7f,
        NearThigh = 217.5f, NearShin = 140, FarThigh = 217.5f, FarShin = 133,
        NearFootBend = 12, FarFootBend = 16,
    };

    /// <summary>Push-up on the knees, chest just above the floor; the hands and knees where <see cref="KneePushUpHigh"/> has them.</summary>
    public static readonly Pose KneePushUpLow = KneePushUpHigh with
    {
        Torso = 7.7f, Head = 14,
        NearUpperArm = 151.8f, NearLowerArm = -73.9f, FarUpperArm = 153.8f, FarLowerArm = -68,
        NearThigh = 187.7f, FarThigh = 187.7f,
    };

    /// <summary>Forearm plank: elbows under the shoulders, forearms flat, body straight, forearms and toes on one floor line.</summary>
    public static readonly Pose Plank = new()
    {
        Torso = 6.5f, Head = 12,
        NearUpperArm = -90, NearLowerArm = 0, FarUpperArm = -92, FarLowerArm = 0,
        NearThigh = 186.5f, NearShin = 186.5f, FarThigh = 186.5f, FarShin = 186.5f,
    };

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
