using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.dumbbell.DumbbellTurtorial;

namespace Lumeta.App.dumbbell;

/// <summary>
/// A tutorial page: its voices, and a picture that steps through its frames once, one every
/// <see cref="fTimerCount"/> seconds, then keeps the last one.
/// </summary>
public sealed class DumbbellTutorial : DumbbellGuidancePage
{
    public TutrialNo m_TutrialNo;
    public Image? Training_Image;
    public Picture[] spritesList = [];
    public float fTimerCount = 0.5f;
    public float m_fTimer;
    public int spriteIndex;

    /// <summary>The voices of each tutorial page, by its number; none for a value outside the list.</summary>
    public static IReadOnlyList<string> VoiceKeys(TutrialNo no) => no switch
    {
        TutrialNo.Tutorial1 => ["Dumbbell_00", "Dumbbell_01"],
        TutrialNo.Tutorial2_1 => ["Dumbbell_02"],
        TutrialNo.Tutorial2_2 => ["Dumbbell_03"],
        TutrialNo.Tutorial2_3 or TutrialNo.Tutorial2_4 => ["Dumbbell_04"],
        TutrialNo.Tutorial3_1_1 => ["Dumbbell_05"],
        TutrialNo.Tutorial3_1_2 => ["Dumbbell_06"],
        TutrialNo.Tutorial3_2_1 => ["Dumbbell_07"],
        TutrialNo.Tutorial3_2_2 => ["Dumbbell_08"],
        TutrialNo.Tutorial3_3 => ["Dumbbell_09"],
        TutrialNo.Tutorial3_4 => ["Dumbbell_10"],
        TutrialNo.Tutorial4_1 => ["Dumbbell_11"],
        TutrialNo.Tutorial4_2 or TutrialNo.Tutorial6 => ["Dumbbell_16"],
        TutrialNo.Tutorial4_3_1 => ["Dumbbell_12"],
        TutrialNo.Tutorial4_3_2 => ["Dumbbell_13"],
        TutrialNo.Tutorial4_4_1 => ["Dumbbell_14"],
        TutrialNo.Tutorial4_4_2 => ["Dumbbell_15"],
        TutrialNo.Tutorial5_1 => ["Dumbbell_17"],
        TutrialNo.Tutorial5_2 => ["Dumbbell_18"],
        _ => [],
    };

    protected override IReadOnlyList<string> PageVoices => VoiceKeys(m_TutrialNo);

    /// <summary>The overshoot of a frame's time is dropped, so each frame lasts at least <see cref="fTimerCount"/>.</summary>
    protected override void Animate(float dt)
    {
        if (Training_Image is null || spriteIndex < 0 || spriteIndex >= spritesList.Length)
        {
            return;
        }

        m_fTimer += dt;
        if (m_fTimer >= fTimerCount)
        {
            Training_Image.Picture = spritesList[spriteIndex];
            m_fTimer = 0;
            spriteIndex++;
        }
    }
}
