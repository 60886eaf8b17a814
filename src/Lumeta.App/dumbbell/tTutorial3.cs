namespace Lumeta.App.dumbbell;

/// <summary>Level to its level group (1 for the three easy levels, 2 for the hard ones).</summary>
public readonly struct tTutorial3(DumbbellSetting_Data.eLevel l, int tn)
{
    public DumbbellSetting_Data.eLevel level { get; } = l;

    public int tutorial_no { get; } = tn;
}
