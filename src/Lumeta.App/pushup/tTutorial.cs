namespace Lumeta.App.pushup;

/// <summary>One row of a tutorial-variant table: the variant number for a level and body part.</summary>
public readonly struct tTutorial(PushUpSetting_Data.eLevel l, PushUpSetting_Data.eParts p, int tn)
{
    public PushUpSetting_Data.eLevel level { get; } = l;

    public PushUpSetting_Data.eParts parts { get; } = p;

    public int tutorial_no { get; } = tn;
}
