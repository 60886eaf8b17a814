namespace Lumeta.App.dumbbell;

/// <summary>Dumbbell weight to the variant number of its precaution page.</summary>
public readonly struct tPrecautions(DumbbellSetting_Data.eWeight w, int pn)
{
    public DumbbellSetting_Data.eWeight weight { get; } = w;

    public int precautions_no { get; } = pn;
}
