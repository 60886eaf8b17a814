namespace Lumeta.Platform.UI.Pictures;

/// <summary>Ready-made poses of the trainers' exercises, facing right.</summary>
public static class Poses
{
    public static readonly Pose Standing = new()
    {
        NearUpperArm = -84, NearLowerArm = -80, FarUpperArm = -96, FarLowerArm = -98,
        NearThigh = -86, NearShin = -90, FarThigh = -94, FarShin = -90,
    };

    /// <summary>Push-up, arms straight: the body a straight line from the heels to the head.</summary>
    public static readonly Pose PushUpHigh = new()
    {
        Torso = 28, Head = 34,
        NearUpperArm = -88, NearLowerArm = -90, FarUpperArm = -92, FarLowerArm = -90,
        NearThigh = 208, NearShin = 208, FarThigh = 208, FarShin = 208,
    };

    /// <summary>Push-up, chest just above the floor, elbows bent back.</summary>
    public static readonly Pose PushUpLow = new()
    {
        Torso = 6, Head = 12,
        NearUpperArm = 150, NearLowerArm = -80, FarUpperArm = 146, FarLowerArm = -84,
        NearThigh = 186, NearShin = 186, FarThigh = 186, FarShin = 186,
    };

    /// <summary>Forearm plank: elbows under the shoulders, forearms flat, body straight.</summary>
    public static readonly Pose Plank = new()
    {
        Torso = 15, Head = 20,
        NearUpperArm = -90, NearLowerArm = 0, FarUpperArm = -92, FarLowerArm = 2,
        NearThigh = 195, NearShin = 195, FarThigh = 195, FarShin = 195,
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
