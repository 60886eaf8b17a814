using Lumeta.App.widgets;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The end positions of the four dumbbell exercises, facing right. Each exercise moves between
/// its start pose and its end pose; the pictures blend the two.
/// </summary>
public static class DumbbellPoses
{
    /// <summary>Overhead extension, arms straight up holding one dumbbell with both hands.</summary>
    public static readonly Pose ExtensionUp = Poses.Standing with
    {
        NearUpperArm = 96, NearLowerArm = 92, FarUpperArm = 100, FarLowerArm = 94,
        NearDumbbell = true,
    };

    /// <summary>Overhead extension lowered: upper arms still beside the head, forearms hanging behind it.</summary>
    public static readonly Pose ExtensionDown = ExtensionUp with
    {
        NearUpperArm = 104, NearLowerArm = -118, FarUpperArm = 108, FarLowerArm = -112,
    };

    /// <summary>Lying on the back, knees up, feet flat, the elbows beside the body and the dumbbell held on the chest.</summary>
    public static readonly Pose CrunchDown = new()
    {
        Torso = 178, Head = 172,
        NearThigh = 52, NearShin = -60, FarThigh = 56, FarShin = -58,
        NearFootBend = 60, FarFootBend = 58,
        NearUpperArm = -5, NearLowerArm = 120, FarUpperArm = -1, FarLowerArm = 124,
        NearDumbbell = true,
    };

    /// <summary>Upper body raised towards the knees, the arms turned with it, so the dumbbell stays on the chest.</summary>
    public static readonly Pose CrunchUp = CrunchDown with
    {
        Torso = 132, Head = 110,
        NearUpperArm = -51, NearLowerArm = 74, FarUpperArm = -47, FarLowerArm = 78,
    };

    /// <summary>Curl at the bottom: arms hanging, elbows at the sides.</summary>
    public static readonly Pose CurlDown = Poses.CurlDown;

    /// <summary>Curl at the top: forearms raised to the shoulders, upper arms still.</summary>
    public static readonly Pose CurlUp = Poses.CurlUp;

    /// <summary>Shoulder press at the bottom: dumbbells beside the head.</summary>
    public static readonly Pose PressDown = Poses.PressDown;

    /// <summary>Shoulder press at the top: arms straight up.</summary>
    public static readonly Pose PressUp = Poses.PressUp;
}
