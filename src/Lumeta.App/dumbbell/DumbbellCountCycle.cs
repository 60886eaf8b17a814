using static Lumeta.App.dumbbell.DumbbellCountStep;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;
using static Lumeta.App.dumbbell.DumbbellTraining;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The repetition cycles of the four body parts. Upper arm: one, two, (three,) up. Core: one,
/// two, (three,) return, twice per repetition. Arm: up, one, two, (three). Shoulder: up, keep,
/// one, two, (three). The bracketed steps belong to the hard levels. The counted step (the last of
/// a cycle) announces the last three repetitions instead of its own word's voice.
/// </summary>
public static class DumbbellCountCycle
{
    /// <summary>The step that begins every repetition of a part.</summary>
    public static eTraning_Count First(eParts part) => part switch
    {
        eParts.Arm => eTraning_Count.eArmUp,
        eParts.Shoulder => eTraning_Count.eShlUp,
        _ => eTraning_Count.eOne,
    };

    /// <summary>Whether a level counts to three within a cycle.</summary>
    public static bool IsHard(eLevel level) => level is eLevel.Hard or eLevel.ExtraHard;

    /// <summary>
    /// The step <paramref name="step"/> for a part and level, with <paramref name="left"/> the
    /// repetitions left including the current one; null for the values no cycle enters.
    /// </summary>
    public static DumbbellCountStep? Step(eTraning_Count step, eParts part, bool hard, int left)
    {
        var core = part == eParts.Core;
        var afterCount = core ? eTraning_Count.eReturn : eTraning_Count.eUp;
        return step switch
        {
            eTraning_Count.eOne => new("Common_05", ePicture.Frame, eFont.Normal, eVoice.voice_ONE, true, false, eTraning_Count.eTwo),
            eTraning_Count.eTwo => new("Common_06", ePicture.Frame, eFont.Unchanged, eVoice.voice_TWO, false, false, hard ? eTraning_Count.eThree : afterCount),
            eTraning_Count.eThree => new("Common_07", ePicture.Frame, eFont.Unchanged, eVoice.voice_THREE, false, false, afterCount),
            eTraning_Count.eUp => new("PushUp_03", ePicture.Frame, eFont.Unchanged, Last(left, eVoice.voice_UP), false, true, eTraning_Count.eOne),
            eTraning_Count.eReturn => new("Dumbbell10", ePicture.Frame, eFont.Core, eVoice.voice_RETURN, true, false, eTraning_Count.eReturnOne),
            eTraning_Count.eReturnOne => new("Common_05", ePicture.Frame, eFont.Normal, eVoice.voice_ONE, true, false, eTraning_Count.eReturnTwo),
            eTraning_Count.eReturnTwo => new("Common_06", ePicture.Frame, eFont.Unchanged, eVoice.voice_TWO, false, false, hard ? eTraning_Count.eReturnThree : eTraning_Count.eEndReturn),
            eTraning_Count.eReturnThree => new("Common_07", ePicture.Frame, eFont.Unchanged, eVoice.voice_THREE, false, false, eTraning_Count.eEndReturn),
            eTraning_Count.eEndReturn => new("Dumbbell10", ePicture.Frame, eFont.Core, Last(left, eVoice.voice_RETURN), true, true, eTraning_Count.eOne),
            eTraning_Count.eArmUp => Up(eTraning_Count.eArmOne),
            eTraning_Count.eArmOne => One(eTraning_Count.eArmTwo),
            eTraning_Count.eArmTwo => Two(hard, left, eTraning_Count.eArmUp, eTraning_Count.eArmThree),
            eTraning_Count.eArmThree => Three(left, eTraning_Count.eArmUp),
            eTraning_Count.eShlUp => Up(eTraning_Count.eShlKeep),
            eTraning_Count.eShlKeep => new("Dumbbell22", ePicture.Keep, eFont.Unchanged, eVoice.voice_KEEP, false, false, eTraning_Count.eShlOne),
            eTraning_Count.eShlOne => One(eTraning_Count.eShlTwo),
            eTraning_Count.eShlTwo => Two(hard, left, eTraning_Count.eShlUp, eTraning_Count.eShlThree),
            eTraning_Count.eShlThree => Three(left, eTraning_Count.eShlUp),
            _ => null,
        };
    }

    private static DumbbellCountStep Up(eTraning_Count next) =>
        new("PushUp_03", ePicture.FrameWhileSetRuns, eFont.Unchanged, eVoice.voice_UP, false, false, next);

    private static DumbbellCountStep One(eTraning_Count next) =>
        new("Common_05", ePicture.Frame, eFont.Normal, eVoice.voice_ONE, true, false, next);

    /// <summary>On the easy levels "two" ends the repetition and starts the next one; on the hard ones "three" follows.</summary>
    private static DumbbellCountStep Two(bool hard, int left, eTraning_Count first, eTraning_Count three) => hard
        ? new("Common_06", ePicture.Frame, eFont.Unchanged, eVoice.voice_TWO, false, false, three)
        : new("Common_06", ePicture.Frame, eFont.Unchanged, Last(left, eVoice.voice_TWO), false, true, first);

    private static DumbbellCountStep Three(int left, eTraning_Count first) =>
        new("Common_07", ePicture.Frame, eFont.Unchanged, Last(left, eVoice.voice_THREE), false, true, first);

    /// <summary>"Three more", "two more", "last one" while four, three or two repetitions are left; else the step's own voice.</summary>
    public static eVoice Last(int left, eVoice own) => left switch
    {
        4 => eVoice.voice_LAST3,
        3 => eVoice.voice_LAST2,
        2 => eVoice.voice_LAST,
        _ => own,
    };
}
