using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// How a push-up is done: on the knees or the toes, the hands or the feet raised on a box (in
/// torso lengths), or on one arm.
/// </summary>
public readonly record struct PushUpForm(bool Knees, float HandsRaised, float FeetRaised, bool OneArm)
{
    /// <summary>A mat's thickness: the knees and the hands of a knee push-up rest on it.</summary>
    public const float MAT = 0.16f;

    /// <summary>On the knees, on a mat.</summary>
    public static readonly PushUpForm KneesDown = new(true, MAT, MAT, false);

    /// <summary>On the toes, hands and feet on the floor.</summary>
    public static readonly PushUpForm Floor = new(false, 0, 0, false);

    /// <summary>
    /// The form a level asks for: every built-in level but Extra hard is done on the knees, as its
    /// tutorial page and its record say; Extra hard and a custom level on the toes.
    /// </summary>
    public static PushUpForm Of(eLevel level) => level is eLevel.ExtraHard || PushUpProgramme.IsCustom(level) ? Floor : KneesDown;

    /// <summary>How deep a built-in level goes down: Beginner half way (elbows at a right angle), the others until the chest nears the floor.</summary>
    public static float Depth(eLevel level) => level == eLevel.Beginner ? 0.5f : 1f;
}
