using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// How a push-up is done: on the knees or the toes, the hands or the feet raised on a box (in
/// torso lengths), or on one arm. Each built-in level is its own form, from the easiest to the hardest.
/// </summary>
public readonly record struct PushUpForm(bool Knees, float HandsRaised, float FeetRaised, bool OneArm)
{
    /// <summary>A mat's thickness: the knees and the hands of a knee push-up rest on it.</summary>
    public const float MAT = 0.16f;

    /// <summary>On the knees, on a mat.</summary>
    public static readonly PushUpForm KneesDown = new(true, MAT, MAT, false);

    /// <summary>On the toes, the hands on a box: the body slopes up and carries less of its weight.</summary>
    public static readonly PushUpForm Incline = new(false, 0.45f, 0, false);

    /// <summary>On the toes, hands and feet on the floor.</summary>
    public static readonly PushUpForm Floor = new(false, 0, 0, false);

    /// <summary>On the toes, the feet on a box: the head lower than the feet.</summary>
    public static readonly PushUpForm Decline = new(false, 0, 1f, false);

    /// <summary>On the toes, one hand on the floor and the other on the back.</summary>
    public static readonly PushUpForm OneHand = new(false, 0, 0, true);

    /// <summary>The form a built-in level shows; a custom level shows the floor push-up.</summary>
    public static PushUpForm Of(eLevel level) => level switch
    {
        eLevel.Beginner => KneesDown,
        eLevel.Easy => Incline,
        eLevel.Hard => Decline,
        eLevel.ExtraHard => OneHand,
        _ => Floor,
    };
}
