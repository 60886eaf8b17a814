namespace Lumeta.App.dumbbell;

/// <summary>Body part to the variant number of its tutorial pages.</summary>
public readonly struct tTutorial2(DumbbellSetting_Data.eParts p, int tn)
{
    public DumbbellSetting_Data.eParts parts { get; } = p;

    public int tutorial_no { get; } = tn;
}
