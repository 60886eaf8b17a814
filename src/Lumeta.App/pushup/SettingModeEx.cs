/*
 * Keeps the training mode as one flag; each Enable method stores it and moves the indicator, to
 * element 0 for muscle training and 1 for diet.
 */
namespace Lumeta.App.pushup;

/// <summary>The mode option: muscle training (true) or diet (false).</summary>
public sealed class SettingModeEx : SettingToggleBase
{
    public bool m_isMuscleTrainingMode = true;

    public void EnableMuscleTrainingMode()
    {
        m_isMuscleTrainingMode = true;
        Indicate(true);
    }

    public void EnableDietMode()
    {
        m_isMuscleTrainingMode = false;
        Indicate(false);
    }

    /// <summary>
    /// Call before EnableMuscleTrainingMode: once the flag is true, no click plays.
    /// </summary>
    public void PlaySEButtonMuscleTraining() => ClickWhen(!m_isMuscleTrainingMode);

    public void PlaySEButtonDiet() => ClickWhen(m_isMuscleTrainingMode);

    public bool isMode() => m_isMuscleTrainingMode;
}
