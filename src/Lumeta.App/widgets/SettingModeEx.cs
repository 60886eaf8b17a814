/*
 * Keeps a two-way choice in one boolean; a button must run its PlaySE method before its Enable
 * method, because the click plays only while the state still differs from the target.
 */
namespace Lumeta.App.widgets;

/// <summary>The mode option: muscle training (true) or diet (false).</summary>
public sealed class SettingModeEx : SettingToggleBase
{
    public bool m_isMuscleTrainingMode = true;

    protected override bool State { get => m_isMuscleTrainingMode; set => m_isMuscleTrainingMode = value; }

    public void EnableMuscleTrainingMode() => SetState(true);

    public void EnableDietMode() => SetState(false);

    public void PlaySEButtonMuscleTraining() => ClickIfChanges(true);

    public void PlaySEButtonDiet() => ClickIfChanges(false);

    public bool isMode() => m_isMuscleTrainingMode;
}
