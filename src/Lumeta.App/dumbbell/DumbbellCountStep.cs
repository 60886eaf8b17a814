namespace Lumeta.App.dumbbell;

/// <summary>
/// What one one-second step of a repetition cycle does: the count word (text key), which picture
/// it shows, which font size the word takes, the voice it plays (over what plays, or replacing it),
/// whether it finishes a repetition, and the step after it.
/// </summary>
public readonly record struct DumbbellCountStep(
    string Word,
    DumbbellCountStep.ePicture Picture,
    DumbbellCountStep.eFont Font,
    DumbbellTraining.eVoice Voice,
    bool OneShot,
    bool Counted,
    DumbbellTraining.eTraning_Count Next)
{
    public enum ePicture { Frame, FrameWhileSetRuns, Keep }

    public enum eFont { Unchanged, Normal, Core }
}
