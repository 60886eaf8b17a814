using static Lumeta.App.dumbbell.DumbbellPrecautionsNo;

namespace Lumeta.App.dumbbell;

/// <summary>A precaution page: general care, or care for the chosen dumbbell weight.</summary>
public sealed class DumbbellPrecautions : DumbbellGuidancePage
{
    public PrecautionsNo m_PrecautionsNo;

    /// <summary>The voice of each precaution page, by its number; none for a value outside the list.</summary>
    public static IReadOnlyList<string> VoiceKeys(PrecautionsNo no) => no switch
    {
        PrecautionsNo.Precautions1 => ["Dumbbell_47"],
        PrecautionsNo.Precautions2_1 => ["Dumbbell_48"],
        PrecautionsNo.Precautions2_2 => ["Dumbbell_49"],
        _ => [],
    };

    protected override IReadOnlyList<string> PageVoices => VoiceKeys(m_PrecautionsNo);
}
